namespace Quarn.Game.Core.Web.Rest;

/// <summary>Carries REST requests across scene loads. A reset destroys it, which ends them without a callback.</summary>
public sealed class RoutineStarter : Component
{
    private static readonly RuntimeLocal<RoutineStarter?> s_instance = new();

    public static RoutineStarter Instance => s_instance.Value.IsAlive() ? s_instance.Value : s_instance.Value = CreateInstance();

    private static RoutineStarter CreateInstance()
    {
        var holder = new SceneObject(nameof(RoutineStarter), hasRect: false).AddToScene();
        holder.KeepAcrossScenes();
        return holder.Add<RoutineStarter>();
    }
}
