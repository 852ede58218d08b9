namespace Quarn.Game.Progression.Story;

/// <summary>The story logs that have been told but not yet seen. It is stored under the name of its property.</summary>
public sealed class StoryLogUIMessage
{
    public List<string> unseenStoryLogs { get; set; } = [];
}
