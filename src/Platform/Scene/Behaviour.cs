namespace StuntDrive.Platform.Scene;

/// <summary>
/// A component with a lifecycle: created, becomes active, first frame, every frame, fixed step,
/// becomes inactive, destroyed, and the trigger and collision callbacks of the physics layer.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    protected Behaviour() => Steps = BehaviourStepTable.For(GetType());

    /// <summary>A disabled behaviour gets no steps; it becomes inactive while its object stays on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Object.Scene.IsBuilding || !Object.ActiveInHierarchy) return;
            if (value) Activate();
            else Deactivate();
        }
    }

    public override bool IsActive => IsLive;

    internal bool IsCreated { get; private set; }

    /// <summary>The per-frame steps this behaviour's type overrides.</summary>
    internal BehaviourSteps Steps { get; }


    internal bool IsStarted { get; set; }

    /// <summary>Its place in creation order, which every pass keeps.</summary>
    internal long Order { get; set; }

    /// <summary>Taken into the frame's passes (from the first frame after its creation).</summary>
    internal bool IsJoined { get; set; }

    /// <summary>Has had its activation step and not yet its deactivation step.</summary>
    internal bool IsLive { get; private set; }

    internal bool IsDestroyed { get; private set; }

    /// <summary>Runs once, the first time the object is active.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnActivated() { }

    /// <summary>Runs once, on the first frame the behaviour is active, before its first every-frame step.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    /// <summary>Runs after every behaviour's every-frame step (cameras follow here).</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnDeactivated() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnTriggerEnter(SceneObject other) { }

    protected virtual void OnTriggerLeave(SceneObject other) { }

    protected virtual void OnCollisionEnter(SceneObject other) { }

    internal void RunFirstFrame() => OnFirstFrame();

    internal void RunFrame() => OnFrame();

    internal void RunLateFrame() => OnLateFrame();

    internal void RunFixedStep() => OnFixedStep();

    internal void RunTriggerEnter(SceneObject other) => OnTriggerEnter(other);

    internal void RunTriggerLeave(SceneObject other) => OnTriggerLeave(other);

    internal void RunCollisionEnter(SceneObject other) => OnCollisionEnter(other);

    /// <summary>Schedules this behaviour's method of that name (no arguments) after some seconds of game time.</summary>
    public void Invoke(string methodName, float seconds) => Engine.DelayedCalls.Schedule(this, methodName, seconds);

    /// <summary>Starts a timed sequence under a name; it runs at once up to its first wait.</summary>
    public void StartSequence(string name, IEnumerator<SequenceWait> body) => Engine.Sequences.Start(this, name, body);

    /// <summary>Stops every running sequence of that name on this behaviour.</summary>
    public void StopSequence(string name) => Engine.Sequences.Stop(this, name);

    public bool IsSequenceRunning(string name) => Engine.Sequences.IsRunning(this, name);

    internal void HandleObjectActivated()
    {
        if (!IsCreated)
        {
            IsCreated = true;
            Engine.Registry.Guard(this, "created", static b => b.OnCreated());
            if (IsDestroyed || !Object.ActiveInHierarchy) return;
        }
        if (enabled) Activate();
    }

    internal void HandleObjectDeactivated()
    {
        if (enabled) Deactivate();
    }

    internal void HandleDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        Engine.Registry.Forget(this);
        if (IsCreated) Engine.Registry.Guard(this, "destroyed", static b => b.OnDestroyed());
    }

    private void Activate()
    {
        if (IsLive || IsDestroyed) return;
        IsLive = true;
        Engine.Registry.Enlist(this);
        Engine.Registry.Guard(this, "activated", static b => b.OnActivated());
    }

    private void Deactivate()
    {
        if (!IsLive) return;
        IsLive = false;
        Engine.Registry.Delist(this);
        Engine.Registry.Guard(this, "deactivated", static b => b.OnDeactivated());
    }
}
