using System.Numerics;
using PartyDeck.Desktop.Meshes;
using PartyDeck.Platform.Rendering;
using PartyDeck.Scenes.Kit;
using Raylib_cs;

namespace PartyDeck.Desktop.Rendering;

/// <summary>
/// The glow around highlighted meshes, added to the picture. A card has a halo in its own plane that fades
/// outward; other shapes get a few slightly larger shells drawn inside out, so only a rim around them
/// lights up. Drawing only: the objects themselves never move.
/// </summary>
internal sealed unsafe class GlowPass(LitShader shader, MeshLibrary meshes)
{
    private const int Shells = 4;

    /// <summary>How far each shell reaches beyond the last, as a share of the object's smaller extent.</summary>
    private const float ShellStep = 0.025f;

    private static readonly Vector3 GlowColor = new(1f, 0.8f, 0.32f);

    public void Draw(List<Drawable> glowing, Material material)
    {
        if (glowing.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Additive);
        material.Shader = shader.Shader;
        material.Maps[0].Texture = WorldPass.WhiteTexture;

        var pulse = Glow.Pulse;
        foreach (var d in glowing)
        {
            var strength = Math.Clamp(d.Mesh!.Highlight, 0f, 1f) * pulse;
            if (d.Mesh.Shape is CardShape)
            {
                Halo(d, material, strength);
            }
            else
            {
                Shell(d, material, strength);
            }
        }

        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    private void Halo(in Drawable d, Material material, float strength)
    {
        Rlgl.DisableBackfaceCulling();
        material.Maps[0].Color = Tint(strength);
        var model = Handedness.Model(d.Position, d.Rotation, d.Mesh!.Offset);
        foreach (var part in meshes.Get(d.Mesh.Shape, d.Mesh.Size))
        {
            if (part.Role == PartRole.Halo)
            {
                Raylib.DrawMesh(part.Mesh, material, model);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Shell(in Drawable d, Material material, float strength)
    {
        var renderer = d.Mesh!;
        var size = Vector3.Max(renderer.Size, new Vector3(1e-5f));
        var reach = MathF.Min(size.X, size.Y) * ShellStep;
        Rlgl.SetCullFace(0);
        for (var shell = Shells; shell >= 1; shell--)
        {
            var grow = reach * shell * 2f;
            var scale = (size + new Vector3(grow)) / size;
            material.Maps[0].Color = Tint(strength * (0.45f / shell));
            var model = Handedness.Model(d.Position, d.Rotation, renderer.Offset, scale);
            foreach (var part in meshes.Get(renderer.Shape, renderer.Size))
            {
                if (part.Role is PartRole.Body or PartRole.Back)
                {
                    Raylib.DrawMesh(part.Mesh, material, model);
                }
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
    }

    private static Color Tint(float strength)
    {
        var c = GlowColor * Math.Clamp(strength, 0f, 1f) * 255f;
        return new Color((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)255);
    }
}
