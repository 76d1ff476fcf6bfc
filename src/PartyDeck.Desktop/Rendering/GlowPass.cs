using System.Numerics;
using Raylib_cs;
using PartyDeck.Desktop.Meshes;
using PartyDeck.Platform;

namespace PartyDeck.Desktop.Rendering;

/// <summary>
/// The glow around highlighted meshes: a few slightly larger shells of the mesh, drawn inside out and
/// added to the picture, so only the rim around the object lights up. Flat shapes such as cards grow only
/// in their plane. Drawing only: the objects themselves never move.
/// </summary>
internal sealed unsafe class GlowPass(LitShader shader, MeshLibrary meshes)
{
    private const int Shells = 3;

    /// <summary>How far each shell reaches beyond the last, as a share of the object's smaller extent.</summary>
    private const float ShellStep = 0.045f;

    private static readonly Vector3 GlowColor = new(1f, 0.82f, 0.36f);

    public void Draw(List<Drawable> glowing, Material material)
    {
        if (glowing.Count == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetCullFace(0);
        Raylib.BeginBlendMode(BlendMode.Additive);
        shader.SetSurface(0f, isUnlit: true);
        material.Maps[0].Texture = WorldPass.WhiteTexture;

        // A slow pulse on real time, so the glow breathes even while the game is paused.
        var pulse = 0.8f + (0.2f * MathF.Sin((float)Raylib.GetTime() * 4f));
        foreach (var d in glowing)
        {
            var renderer = d.Mesh!;
            var size = Vector3.Max(renderer.Size, new Vector3(1e-5f));
            var flat = renderer.Shape == Shape.Card;
            var reach = MathF.Min(size.X, size.Y) * ShellStep;
            for (var shell = Shells; shell >= 1; shell--)
            {
                var grow = reach * shell * 2f;
                var scale = new Vector3((size.X + grow) / size.X, (size.Y + grow) / size.Y, flat ? 1f : (size.Z + grow) / size.Z);
                var strength = Math.Clamp(renderer.Highlight, 0f, 1f) * pulse * (0.55f / shell);
                var c = GlowColor * strength;
                material.Maps[0].Color = new Color((byte)(c.X * 255f), (byte)(c.Y * 255f), (byte)(c.Z * 255f), (byte)255);
                var model = Handedness.Model(d.Position, d.Rotation, renderer.Offset, scale);
                foreach (var part in meshes.Get(renderer.Shape, renderer.Size))
                {
                    if (part.Role != PartRole.Jewels)
                    {
                        Raylib.DrawMesh(part.Mesh, material, model);
                    }
                }
            }
        }

        Raylib.EndBlendMode();
        Rlgl.SetCullFace(1);
        Rlgl.EnableDepthMask();
    }
}
