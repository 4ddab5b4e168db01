namespace Velmora.Engine;

/// <summary>One clip's place and pace on one player.</summary>
public sealed class ClipState(Clip clip)
{
    public Clip Clip => clip;

    public float Length => clip.Length;

    /// <summary>Seconds into the clip. Set before <see cref="ClipPlayer.Play(string)"/>, it is where play begins.</summary>
    public float Time { get; set; }

    /// <summary>Below zero the clip runs backwards and fires no events.</summary>
    public float Speed { get; set; } = 1;
}

/// <summary>
/// Plays one of its clips at a time; the first is the default. Disabling it freezes the clip, deactivating its node
/// stops it, and a clip asked for while the node is inactive starts when the node is shown.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated
{
    readonly List<ClipState> states = [];
    ClipState? playing;

    /// <summary>Counts plays and stops, so that an advance notices when one of its events took over.</summary>
    int take;

    /// <summary>The index of the playing clip's first event that has yet to fire.</summary>
    int nextEvent;

    public ClipPlayer(params ReadOnlySpan<Clip> clips)
    {
        foreach (var clip in clips)
            Add(clip);
    }

    /// <summary>Plays the default clip whenever it is enabled with nothing playing.</summary>
    public bool PlaysOnEnable { get; set; }

    /// <summary>Runs on while game time stands still.</summary>
    public bool UsesRealTime { get; set; }

    public IReadOnlyList<ClipState> Clips => states;

    public ClipState Default => states[0];

    /// <summary>The name of the clip that is playing, if one is.</summary>
    public string? Playing => playing?.Clip.Name;

    public bool IsPlaying => playing is not null;

    /// <summary>A clip that loops is playing: a motion that goes on by itself, such as breathing.</summary>
    internal bool PlaysLoop => playing?.Clip.Loops == true;

    public ClipState this[string name] =>
        Find(name) ?? throw new KeyNotFoundException($"{Node.Path} has no clip \"{name}\".");

    /// <summary>A player that starts the first clip whenever its node is shown.</summary>
    public static ClipPlayer Auto(params ReadOnlySpan<Clip> clips) => new(clips) { PlaysOnEnable = true };

    public void Add(Clip clip) => states.Add(new(clip));

    public bool Has(string name) => Find(name) is not null;

    public void Play() => Play(Default);

    /// <summary>Stops any other clip and plays this one from its own time. If it is playing already, it goes on.</summary>
    public void Play(string name) => Play(this[name]);

    /// <summary>Plays a clip from its beginning, even if it is playing already.</summary>
    public void Restart(string? name = null)
    {
        var state = name is null ? Default : this[name];
        Stop();
        state.Time = 0;
        Play(state);
    }

    /// <summary>Rewinds the playing clip and leaves the pose as it is.</summary>
    public void Stop()
    {
        playing?.Time = 0;
        playing = null;
        take++;
    }

    /// <summary>Takes a clip's pose at a time, clamped to its length. Fires no event and starts or stops nothing.</summary>
    public void Sample(string name, float time)
    {
        var clip = this[name].Clip;
        clip.Pose(Node, Math.Clamp(time, 0, clip.Length));
    }

    /// <summary>Stops, and takes the pose in which a clip ends, without its events.</summary>
    public void SkipToEnd(string name)
    {
        Stop();
        Sample(name, float.MaxValue);
    }

    void IAnimated.Animate(float elapsed)
    {
        if (playing is not { } state)
            return;
        state.Time += (UsesRealTime ? Clock.RealDelta : elapsed) * state.Speed;
        if (state.Speed < 0)
            RunBackwards(state);
        else
            RunForwards(state);
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable && playing is null)
            Play();
    }

    private protected override void OnDeactivate() => Stop();

    ClipState? Find(string name)
    {
        foreach (var state in states)
            if (state.Clip.Name == name)
                return state;
        return null;
    }

    void Play(ClipState state)
    {
        if (playing == state)
            return;
        Stop();
        playing = state;
        var events = state.Clip.Events;
        for (nextEvent = 0; nextEvent < events.Count && events[nextEvent].Time < state.Time; nextEvent++) { }
        state.Clip.Pose(Node, Math.Clamp(state.Time, 0, state.Length));
    }

    void RunForwards(ClipState state)
    {
        var clip = state.Clip;
        while (clip.Loops && clip.Length > 0 && state.Time >= clip.Length)
        {
            if (!FireEvents(clip, clip.Length))
                return;
            state.Time -= clip.Length;
            nextEvent = 0;
        }

        float time = MathF.Min(state.Time, clip.Length);
        int due = nextEvent;
        // The clip is over before its last events run, so that they may play it, or another, afresh.
        if (time >= clip.Length && !clip.Loops)
            Stop();
        clip.Pose(Node, time);
        if (playing is null || playing == state)
        {
            nextEvent = due;
            FireEvents(clip, time);
        }
    }

    void RunBackwards(ClipState state)
    {
        if (state.Time <= 0 && state.Clip.Loops && state.Length > 0)
            state.Time = state.Length + state.Time % state.Length;
        float time = Math.Clamp(state.Time, 0, state.Length);
        if (time == 0)
            Stop();
        state.Clip.Pose(Node, time);
    }

    /// <summary>Fires the events up to a time, and tells whether the same clip still plays.</summary>
    bool FireEvents(Clip clip, float time)
    {
        int before = take;
        // A clip that has just ended owes all its remaining events, whatever the first of them starts.
        bool hasEnded = playing is null;
        for (int i = nextEvent; i < clip.Events.Count && clip.Events[i].Time <= time; i++)
        {
            if (take == before)
                nextEvent = i + 1;
            else if (!hasEnded)
                return false;
            Log.Guard(clip.Events[i].Call);
        }
        return take == before;
    }
}
