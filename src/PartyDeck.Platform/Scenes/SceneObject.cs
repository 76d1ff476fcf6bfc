/*
 * Keeps a scene object's place in the parent tree, its components and its pose. Only the local
 * pose is stored; world position, rotation and axes are worked out from the parent chain on each
 * read, and the world setters convert back to local values. Changes to activity, parent or
 * components are reported to the owning scene, which later runs the component hooks from its own
 * passes. Scene.Destroy first marks the object and its subtree as destroyed, then detaches that
 * object from its parent.
 */
using System.Numerics;
using PartyDeck.Platform.Geometry;

namespace PartyDeck.Platform.Scenes;

/// <summary>
/// A named, tagged object of a scene with a pose relative to its parent. Poses use the game's left-handed,
/// y-up frame; rotations compose as System.Numerics quaternions.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool IsDestroyed { get; private set; }

    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and under active parents: only such objects run, draw, are found and are hit.</summary>
    public bool ActiveInHierarchy
    {
        // Walks from this object to the root, so one inactive or destroyed ancestor is enough to
        // give false.
        get
        {
            for (var o = this; o != null; o = o.Parent)
            {
                if (!o.activeSelf || o.IsDestroyed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.ToDegrees(LocalRotation);
        set => LocalRotation = Euler.FromDegrees(value);
    }

    public Vector3 Position
    {
        get => Parent == null ? LocalPosition : Parent.Position + Vector3.Transform(LocalPosition, Parent.Rotation);
        // Undoes the getter: subtract the parent's position, then turn back by its rotation. With
        // a parent at (10, 0, 0) turned 90 degrees about y, world (12, 0, 0) is stored as local
        // (0, 0, 2).
        set => LocalPosition = Parent == null
            ? value
            : Vector3.Transform(value - Parent.Position, Quaternion.Inverse(Parent.Rotation));
    }

    public Quaternion Rotation
    {
        get => Parent == null ? LocalRotation : Quaternion.Normalize(Parent.Rotation * LocalRotation);
        set => LocalRotation = Parent == null
            ? value
            : Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Euler.ToDegrees(Rotation);
        set => Rotation = Euler.FromDegrees(value);
    }

    /// <summary>The object's own axes in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Maps a point given in this object's coordinates to world coordinates.</summary>
    public Vector3 TransformPoint(Vector3 local) => Position + Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Vector3.Transform(world - Position, Quaternion.Inverse(Rotation));

    public void SetActive(bool active)
    {
        // Setting the same value again must not raise Scene.Changes, which would make the UI
        // layout run for nothing.
        if (activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        Scene.MarkChanged();
        // The scene's passes skip inactive objects, so components added while hidden may still
        // await OnCreate and OnStart; this asks for another round.
        if (active)
        {
            Scene.MarkLifecyclePending();
        }
    }

    /// <summary>Re-parents the object, keeping its world position and orientation.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent)
        {
            return;
        }

        // The walk starts at the new parent itself, so parenting an object to itself is refused
        // too. A cycle would leave the parent walks and the recursive world pose without an end.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"{Name} cannot become a child of its own descendant.");
            }
        }

        // The world pose has to be read before Parent changes, because the getters depend on it;
        // the setters below then express it relative to the new parent.
        var position = Position;
        var rotation = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Scene.MarkChanged();
        Position = position;
        Rotation = rotation;
    }

    /// <summary>Turns the object about an axis given in its own coordinates.</summary>
    public void Rotate(Vector3 localAxis, float degrees)
    {
        if (degrees == 0f)
        {
            return;
        }

        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(localAxis), degrees * (MathF.PI / 180f));
        // The turn is the right-hand factor, so it applies before the existing rotation and its
        // axis counts as local. Normalizing keeps rounding errors from building up over repeated
        // turns.
        LocalRotation = Quaternion.Normalize(LocalRotation * turn);
    }

    /// <summary>The direct child of that name, active or not; destroyed children are gone.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (string.Equals(child.Name, name, StringComparison.Ordinal))
            {
                return child;
            }
        }

        return null;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        // Attaching comes first so that Owner works by the time the scene is told. No hook runs
        // here; OnCreate and OnStart wait for the scene's next passes.
        component.Attach(this);
        components.Add(component);
        Scene.OnComponentAdded(this, component);
        return component;
    }

    /// <summary>
    /// T may be an interface as well as a component class; with several matches, the one added
    /// first wins.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        // Depth-first: a child's whole subtree is searched before its next sibling, inactive
        // objects included.
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Set before the hooks run, so an OnDestroy that destroys this object again returns early
        // instead of recursing.
        IsDestroyed = true;
        foreach (var component in components)
        {
            // A component that never had OnCreate gets no OnDestroy either, which keeps the two
            // hooks paired.
            if (component.Created)
            {
                component.OnDestroy();
            }
        }

        foreach (var child in children)
        {
            child.MarkDestroyed();
        }
    }

    internal void DetachFromParent()
    {
        // Unlike SetParent, this leaves the local pose untouched, so world reads afterwards return
        // the former local values.
        Parent?.children.Remove(this);
        Parent = null;
    }
}
