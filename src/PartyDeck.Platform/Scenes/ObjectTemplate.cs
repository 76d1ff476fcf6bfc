namespace PartyDeck.Platform.Scenes;

/// <summary>
/// A stored object that can be copied into the scene: a name and a recipe that fills a fresh object with its
/// components and children. Copies are named after the template followed by "(Clone)".
/// </summary>
public sealed class ObjectTemplate(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    internal void Build(SceneObject target) => build(target);

    public override string ToString() => Name;
}
