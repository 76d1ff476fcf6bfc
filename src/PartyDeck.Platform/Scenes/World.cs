using System.Numerics;

namespace PartyDeck.Platform.Scenes;

/// <summary>Scene-wide services of the current scene: finding, copying and destroying objects.</summary>
public static class World
{
    public static Scene Scene => SceneManager.Current ?? throw new InvalidOperationException("No scene is loaded.");

    public static SceneObject? Find(string name) => SceneManager.Current?.Find(name);

    public static T? FindComponent<T>()
        where T : class => SceneManager.Current?.FindComponent<T>();

    /// <summary>Copies a template into the current scene at a world pose; the copy is named "(Clone)".</summary>
    public static SceneObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation)
    {
        var copy = Scene.CreateObject(template.CopyName);
        copy.LocalPosition = position;
        copy.LocalRotation = rotation;
        template.Build(copy);
        Scene.RunCreations();
        return copy;
    }

    public static void Destroy(SceneObject? obj) => SceneManager.Current?.Destroy(obj);
}
