using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Events;

/// <summary>The player's group in one A/B test.</summary>
public sealed record Assignment(string? ExperimentName, string? AssignedGroup, string? SessionTreatment, string? TestState)
    : IEventRecord
{
    /// <summary>Writes the assignment as one object of its own.</summary>
    public void WriteJson(EventWriter writer) => writer.Value(this);

    public void SerializeJson(EventWriter writer) => writer
        .Member("experiment_name", ExperimentName)
        .Member("assigned_group", AssignedGroup)
        .Member("session_treatment", SessionTreatment)
        .Member("test_state", TestState);
}

/// <summary>The player's groups in all A/B tests.</summary>
public sealed class ABAssignment(params IReadOnlyList<Assignment> assignments)
    : FixedEvent(TYPE, NAME, new ABAssignmentEventData(assignments))
{
    public const string TYPE = "ab_test";
    public const string NAME = "assignment";
}

/// <summary>The members of <see cref="ABAssignment"/>.</summary>
public sealed class ABAssignmentEventData(IReadOnlyList<Assignment> assignments)
    : FixedEventData(("experiment_assignments", assignments));

/// <summary>The player has entered a running test, or changed group in one.</summary>
public sealed class ABJoin(string? experimentName, string? experimentGroup)
    : TypedEvent<ABJoinEventData>(TYPE, NAME, new(experimentName, experimentGroup))
{
    public const string TYPE = "ab_test";
    public const string NAME = "join_experiment";

    public string? GetExperimentName() => eventData.ExperimentName;

    public string? GetExperimentGroup() => eventData.ExperimentGroup;

    protected override bool ValidateChild() => EventValidator.IsABJoinValid(this);
}

/// <summary>The members of <see cref="ABJoin"/>.</summary>
public sealed class ABJoinEventData(string? experimentName, string? experimentGroup) : TypedEventData
{
    public string? ExperimentName => experimentName;
    public string? ExperimentGroup => experimentGroup;

    protected override EventWriter WriteMembers(EventWriter writer) =>
        writer.Member("experiment_name", ExperimentName).Member("experiment_group", ExperimentGroup);
}
