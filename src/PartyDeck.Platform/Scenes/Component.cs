namespace PartyDeck.Platform.Scenes;

/// <summary>
/// Behaviour or data attached to a scene object. The engine calls the hooks: creation when the object
/// first becomes live, start once before its first frame, then every frame and every physics step while
/// the object is active.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException("The component is not attached.");

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal void Attach(SceneObject target) => owner = target;

    /// <summary>Tells the scene its shape changed (see <see cref="Scene.Changes"/>); nothing before the component is attached.</summary>
    internal void MarkSceneChanged() => owner?.Scene.MarkChanged();

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }
}
