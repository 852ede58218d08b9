namespace Quarn.Engine.Tests.Tree;

/// <summary>Writes each callback that it gets into a journal as "name.callback", and may do something in it.</summary>
internal sealed class Probe(Journal journal) : Component
{
    private readonly Dictionary<string, Action> m_reactions = [];

    public bool IsFirst { get; init; }

    protected internal override bool RunsFirst => IsFirst;

    public Probe On(string callback, Action reaction)
    {
        m_reactions[callback] = reaction;
        return this;
    }

    protected override void OnCreated() => Note("created");

    protected override void OnEnabled() => Note("enabled");

    protected override void OnStarted() => Note("started");

    protected internal override void OnFrame() => Note("frame");

    protected override void OnDisabled() => Note("disabled");

    protected override void OnDestroyed() => Note("destroyed");

    protected internal override void OnFocusChanged(bool hasFocus) => Note(hasFocus ? "focus" : "blur");

    protected internal override void OnPauseChanged(bool paused) => Note(paused ? "pause" : "resume");

    protected internal override void OnQuit() => Note("quit");

    private void Note(string callback)
    {
        journal.Add($"{Owner.Name}.{callback}");
        m_reactions.GetValueOrDefault(callback)?.Invoke();
    }
}

/// <summary>What has happened, in order.</summary>
internal sealed class Journal : List<string>
{
    /// <summary>A probe on a new object, which is outside the scene unless the parent is in it.</summary>
    public Probe Probe(string name, Component? parent = null)
    {
        var probe = new SceneObject(name).Add(new Probe(this));
        if (parent is not null)
            probe.Owner.SetParent(parent.Owner);
        return probe;
    }

    public Probe Root(string name) => Probe(name).Owner.AddToScene().Get<Probe>()!;

    /// <summary>The entries since the last call, separated by spaces.</summary>
    public string Take()
    {
        var entries = string.Join(' ', this);
        Clear();
        return entries;
    }
}
