using Quarn.Game.Analytics.Envelope;

namespace Quarn.Game.Analytics.Events;

/// <summary>The player's group in one A/B test.</summary>
public sealed record Assignment(string? ExperimentName, string? AssignedGroup, string? SessionTreatment, string? TestState)
    : IEventRecord
{
    public void SerializeJson(EventWriter writer) => writer
        .Member("experiment_name", ExperimentName)
        .Member("assigned_group", AssignedGroup)
        .Member("session_treatment", SessionTreatment)
        .Member("test_state", TestState);
}

/// <summary>The player's groups in all A/B tests.</summary>
public sealed class ABAssignment(params IReadOnlyList<Assignment> assignments)
    : FixedEvent("ab_test", "assignment", ("experiment_assignments", assignments));

/// <summary>The player has entered a running test, or changed group in one.</summary>
public sealed class ABJoin(string? experimentName, string? experimentGroup)
    : FixedEvent("ab_test", "join_experiment", ("experiment_name", experimentName), ("experiment_group", experimentGroup))
{
    private readonly (string? Name, string? Group) m_experiment = (experimentName, experimentGroup);

    public string? GetExperimentName() => m_experiment.Name;

    public string? GetExperimentGroup() => m_experiment.Group;

    protected override bool ValidateChild() => this.Require(
        this.ValidateStringNotEmpty(m_experiment.Name) && this.ValidateStringNotEmpty(m_experiment.Group),
        "IsABJoinValid deemed log invalid");
}
