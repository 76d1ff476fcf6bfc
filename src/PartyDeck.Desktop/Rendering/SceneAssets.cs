using System.Numerics;
using PartyDeck.Desktop.Meshes;
using PartyDeck.Desktop.Textures;
using PartyDeck.Platform.Rendering;
using PartyDeck.Platform.Scenes;
using PartyDeck.Platform.Ui;

namespace PartyDeck.Desktop.Rendering;

/// <summary>Textures and meshes made ahead for a scene, waiting for the window to upload them.</summary>
internal sealed record SceneAssets(
    IReadOnlyDictionary<TextureKey, PaintedTexture?> Textures,
    IReadOnlyDictionary<(Shape Shape, Vector3 Size), (MeshBuilder Builder, PartRole Role)[]> Meshes)
{
    /// <summary>
    /// What a scene shows from its first frame: surfaces, card backs, images, the faces of cards that lie
    /// face up to the camera, and every mesh.
    /// </summary>
    public static (HashSet<TextureKey> Textures, HashSet<(Shape Shape, Vector3 Size)> Meshes) Wanted(Scene scene)
    {
        var textures = new HashSet<TextureKey>();
        var meshes = new HashSet<(Shape, Vector3)>();
        var eye = Camera.Main?.Owner.Position;
        foreach (var obj in scene.Objects)
        {
            if (!obj.ActiveInHierarchy)
            {
                continue;
            }

            if (obj.GetComponent<MeshRenderer>() is { } renderer)
            {
                meshes.Add((renderer.Shape, renderer.Size));
                Add(textures, renderer.Texture);
                Add(textures, renderer.BackTexture);
                if (eye is { } at && Vector3.Dot(obj.Forward, at - obj.Position) > 0f)
                {
                    Add(textures, renderer.FaceTexture);
                }
            }

            if (obj.GetComponent<UiImage>() is { } image)
            {
                Add(textures, image.Texture);
            }
        }

        return (textures, meshes);
    }

    private static void Add(HashSet<TextureKey> keys, TextureKey? key)
    {
        if (key != null)
        {
            keys.Add(key);
        }
    }
}
