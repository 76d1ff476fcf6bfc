using System.Numerics;

namespace PartyDeck.Platform.Scenes;

/// <summary>
/// The live objects of one loaded scene. Objects are kept in creation order; destroyed ones leave the list at
/// the end of the frame, so destroying inside a handler is safe.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> objects = [];
    private bool lifecyclePending;
    private bool hasDestroyed;

    internal Scene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>
    /// Rises whenever the scene's shape changes: an object made, destroyed, shown, hidden, given a new parent
    /// or a component, or a screen element placed anew. The UI layout runs again only when it has risen.
    /// </summary>
    internal int Changes { get; private set; }

    /// <summary>Every object of the scene in creation order, destroyed ones included until the frame ends.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        objects.Add(obj);
        MarkChanged();
        if (parent != null)
        {
            obj.SetParent(parent);
            obj.LocalPosition = Vector3.Zero;
            obj.LocalRotation = Quaternion.Identity;
        }

        lifecyclePending = true;
        return obj;
    }

    /// <summary>The first active object of that name, or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var obj in objects)
        {
            if (!obj.IsDestroyed && string.Equals(obj.Name, name, StringComparison.Ordinal) && obj.ActiveInHierarchy)
            {
                return obj;
            }
        }

        return null;
    }

    /// <summary>The first component of that type on an active object, or null.</summary>
    public T? FindComponent<T>()
        where T : class
    {
        foreach (var obj in objects)
        {
            if (obj.ActiveInHierarchy && obj.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void Destroy(SceneObject? obj)
    {
        if (!obj.Exists() || obj.Scene != this)
        {
            return;
        }

        obj.MarkDestroyed();
        obj.DetachFromParent();
        hasDestroyed = true;
        MarkChanged();
    }

    internal void MarkLifecyclePending() => lifecyclePending = true;

    internal void MarkChanged() => Changes++;

    internal void OnComponentAdded(SceneObject owner, Component component)
    {
        _ = owner;
        _ = component;
        lifecyclePending = true;
        MarkChanged();
    }

    /// <summary>Runs creation hooks of every live component that has not had one yet.</summary>
    internal void RunCreations() => RunPass(static c => !c.Created, static c =>
    {
        c.Created = true;
        c.OnCreate();
    });

    /// <summary>Runs start hooks of every created component that has not started; repeats for objects made meanwhile.</summary>
    internal void RunStarts()
    {
        while (lifecyclePending)
        {
            lifecyclePending = false;
            RunCreations();
            RunPass(static c => c.Created && !c.Started, static c =>
            {
                c.Started = true;
                c.OnStart();
            });
        }
    }

    internal void RunUpdates() => RunPass(static c => c.Started, static c => c.OnUpdate());

    internal void RunPhysicsSteps() => RunPass(static c => c.Started, static c => c.OnPhysicsStep());

    /// <summary>Drops destroyed objects from the list; called once per frame when nothing iterates.</summary>
    internal void Compact()
    {
        if (!hasDestroyed)
        {
            return;
        }

        hasDestroyed = false;
        objects.RemoveAll(static o => o.IsDestroyed);
    }

    /// <summary>Raised once the scene's objects are gone, when another scene replaces it (or a reset drops it).</summary>
    public event Action? Unloaded;

    internal void DestroyAll()
    {
        foreach (var obj in objects)
        {
            obj.MarkDestroyed();
        }

        objects.Clear();
        MarkChanged();
        Unloaded?.Invoke();
        Unloaded = null;
    }

    /// <summary>Calls the action on every component of an active object that passes the filter.</summary>
    private void RunPass(Func<Component, bool> filter, Action<Component> action)
    {
        // Index loops: handlers may create or destroy objects and add components while we walk the lists.
        for (var i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (!obj.ActiveInHierarchy)
            {
                continue;
            }

            var components = obj.Components;
            for (var c = 0; c < components.Count && !obj.IsDestroyed; c++)
            {
                var component = components[c];
                if (filter(component))
                {
                    action(component);
                }
            }
        }
    }
}
