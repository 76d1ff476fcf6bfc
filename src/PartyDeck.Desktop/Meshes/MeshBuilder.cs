/*
 * Gathers vertices and triangle indices in parallel lists, then copies them into one raylib mesh.
 * Vertex appends to the four vertex lists and hands back an index, which Triangle and Quad take,
 * so vertices must be added before the triangles that use them. Face and Sphere are built on those
 * calls. Nothing touches the GPU until Upload, so the lists can be filled without a graphics
 * context.
 */
using System.Numerics;
using Raylib_cs;

namespace PartyDeck.Desktop.Meshes;

/// <summary>
/// Collects vertices and triangles in raylib's (right-handed) mesh space and uploads them as one mesh.
/// Triangles are turned to face the way their vertex normals point, so generators need not mind winding.
/// </summary>
internal sealed class MeshBuilder
{
    /// <summary>
    /// The four vertex lists grow together in Vertex: entry k of each describes vertex k, and
    /// Upload copies them by that shared index.
    /// </summary>
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<ushort> indices = [];

    public int VertexCount => positions.Count;

    /// <summary>
    /// Copied into each vertex as it is added, so a change colours later vertices only.
    /// </summary>
    public Color Paint { get; set; } = Color.White;

    /// <summary>
    /// Returns the new vertex's index. The check caps the list at 65535 entries, so the highest
    /// index is 65534 and the ushort casts in Triangle lose nothing.
    /// </summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (positions.Count >= ushort.MaxValue)
        {
            throw new InvalidOperationException("A mesh holds at most 65535 vertices.");
        }

        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        colors.Add(Paint);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        // The cross product points to the side from which a, b, c run counter-clockwise. For
        // (0,0,0), (1,0,0), (0,1,0) it is +Z; with normals of -Z the dot product is -3, so b and c
        // swap. A dot product of zero keeps the given order.
        var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var wanted = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(facing, wanted) < 0f)
        {
            (b, c) = (c, b);
        }

        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Two triangles over a, b, c, d given around the quad's edge.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A rectangle in a plane through centre, spanned by the half-extents along two axes.</summary>
    public void Face(Vector3 centre, Vector3 halfU, Vector3 halfV, Vector3 normal, Vector2 uvMin, Vector2 uvMax)
    {
        var a = Vertex(centre - halfU + halfV, normal, new Vector2(uvMin.X, uvMin.Y));
        var b = Vertex(centre + halfU + halfV, normal, new Vector2(uvMax.X, uvMin.Y));
        var c = Vertex(centre + halfU - halfV, normal, new Vector2(uvMax.X, uvMax.Y));
        var d = Vertex(centre - halfU - halfV, normal, new Vector2(uvMin.X, uvMax.Y));
        Quad(a, b, c, d);
    }

    /// <summary>A UV sphere, for jewels and round things.</summary>
    public void Sphere(Vector3 centre, float radius, int rings, int segments)
    {
        var first = VertexCount;
        // Both loops include their end value: the last column repeats the first one's positions
        // with u = 1 instead of 0, so the texture closes without running backwards across the
        // seam.
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                Vertex(centre + (n * radius), n, new Vector2(s / (float)segments, r / (float)rings));
            }
        }

        var row = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = first + (r * row) + s;
                // A pole's row is a single point repeated, so the triangle with two corners there
                // has no area. The top row skips its first triangle, the bottom row its second.
                if (r > 0)
                {
                    Triangle(a, a + 1, a + row);
                }

                if (r < rings - 1)
                {
                    Triangle(a + 1, a + row + 1, a + row);
                }
            }
        }
    }

    public unsafe Mesh Upload()
    {
        var mesh = new Mesh(positions.Count, indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocColors();
        mesh.AllocIndices();
        var v = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        var t = mesh.TexCoordsAs<Vector2>();
        var c = mesh.ColorsAs<Color>();
        var i = mesh.IndicesAs<ushort>();
        for (var k = 0; k < positions.Count; k++)
        {
            v[k] = positions[k];
            n[k] = normals[k];
            t[k] = uvs[k];
            c[k] = colors[k];
        }

        for (var k = 0; k < indices.Count; k++)
        {
            i[k] = indices[k];
        }

        // Uploading writes the GPU buffer ids into the struct, hence the ref and the return
        // afterwards. It needs raylib's window and graphics context; false asks for static
        // buffers.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
