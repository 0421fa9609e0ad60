using System.Numerics;

namespace Skyfarer.Engine.Rendering;

// Primitive shapes, each centred on the origin of its part before the part's transform applies.
public sealed partial class MeshBuilder
{
    /// <summary>A box of the given full size with flat faces.</summary>
    public MeshBuilder Box(Vector3 size, Color color, Matrix4x4? transform = null)
    {
        var part = BeginPart();
        var h = size * 0.5f;
        Face(new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), new Vector3(0, 0, h.Z), Vector3.UnitX, color);
        Face(new Vector3(-h.X, 0, 0), new Vector3(0, h.Y, 0), new Vector3(0, 0, h.Z), -Vector3.UnitX, color);
        Face(new Vector3(0, h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), Vector3.UnitY, color);
        Face(new Vector3(0, -h.Y, 0), new Vector3(h.X, 0, 0), new Vector3(0, 0, h.Z), -Vector3.UnitY, color);
        Face(new Vector3(0, 0, h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), Vector3.UnitZ, color);
        Face(new Vector3(0, 0, -h.Z), new Vector3(h.X, 0, 0), new Vector3(0, h.Y, 0), -Vector3.UnitZ, color);
        return EndPart(part, transform);
    }

    /// <summary>A flat rectangle in the x–z plane facing +y, split into cells.</summary>
    public MeshBuilder Plane(Vector2 size, Color color, int cellsX = 1, int cellsZ = 1, Matrix4x4? transform = null)
    {
        RequireAtLeast(cellsX, 1, nameof(cellsX));
        RequireAtLeast(cellsZ, 1, nameof(cellsZ));
        var heights = new float[cellsX + 1, cellsZ + 1];
        return HeightField(heights, -size * 0.5f, new Vector2(size.X / cellsX, size.Y / cellsZ), (_, _) => color, transform);
    }

    /// <summary>A smooth sphere of <paramref name="segments"/> slices round the y axis and <paramref name="rings"/> bands from pole to pole.</summary>
    public MeshBuilder Sphere(float radius, Color color, int segments = 16, int rings = 10, Matrix4x4? transform = null)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        RequireAtLeast(rings, 2, nameof(rings));
        var part = BeginPart();
        int first = VertexCount;
        for (int r = 0; r <= rings; r++)
        {
            float theta = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float phi = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                Vertex(n * radius, n, new Vector2((float)s / segments, (float)r / rings), color);
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int a = first + r * row + s, b = a + 1, c = a + row, d = c + 1;
                // The bands touching a pole are fans: their pole-side edge has no length.
                if (r > 0) OrientedTriangle(a, b, d);
                if (r < rings - 1) OrientedTriangle(a, d, c);
            }
        return EndPart(part, transform);
    }

    /// <summary>A cylinder along y of full <paramref name="height"/>, centred, with flat caps unless told otherwise.</summary>
    public MeshBuilder Cylinder(float radius, float height, Color color, int segments = 12, bool caps = true, Matrix4x4? transform = null) =>
        Frustum(radius, radius, height, color, segments, caps, transform);

    /// <summary>A cone along y: base of <paramref name="radius"/> at −height/2, tip at +height/2.</summary>
    public MeshBuilder Cone(float radius, float height, Color color, int segments = 12, bool cap = true, Matrix4x4? transform = null) =>
        Frustum(radius, 0f, height, color, segments, cap, transform);

    /// <summary>A cut cone along y (bottom radius at −height/2, top radius at +height/2); a zero top radius makes a cone.</summary>
    public MeshBuilder Frustum(float bottomRadius, float topRadius, float height, Color color, int segments = 12, bool caps = true, Matrix4x4? transform = null)
    {
        RequireAtLeast(segments, 3, nameof(segments));
        var part = BeginPart();
        float y0 = -height * 0.5f, y1 = height * 0.5f;
        // The side's normal leans up by the slope of the side.
        float slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        int first = VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            float phi = MathF.Tau * s / segments;
            // The top ring of a cone is its tip: one vertex per slice, its normal half a slice on.
            float topPhi = topRadius > 0f ? phi : MathF.Tau * (s + 0.5f) / segments;
            var bottomNormal = Vector3.Normalize(new Vector3(MathF.Cos(phi), slope, MathF.Sin(phi)));
            var topNormal = Vector3.Normalize(new Vector3(MathF.Cos(topPhi), slope, MathF.Sin(topPhi)));
            float u = (float)s / segments;
            Vertex(new Vector3(MathF.Cos(phi) * bottomRadius, y0, MathF.Sin(phi) * bottomRadius), bottomNormal, new Vector2(u, 1), color);
            Vertex(new Vector3(MathF.Cos(phi) * topRadius, y1, MathF.Sin(phi) * topRadius), topNormal, new Vector2(u, 0), color);
        }
        for (int s = 0; s < segments; s++)
        {
            int a = first + s * 2, b = a + 1, c = a + 2, d = a + 3;
            OrientedTriangle(a, b, c);
            if (topRadius > 0f) OrientedTriangle(b, d, c);
        }
        if (caps)
        {
            if (bottomRadius > 0f) Disc(y0, bottomRadius, -Vector3.UnitY, segments, color);
            if (topRadius > 0f) Disc(y1, topRadius, Vector3.UnitY, segments, color);
        }
        return EndPart(part, transform);
    }

    void Disc(float y, float radius, Vector3 normal, int segments, Color color)
    {
        int centre = Vertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f), color);
        for (int s = 0; s <= segments; s++)
        {
            float phi = MathF.Tau * s / segments;
            var (sin, cos) = MathF.SinCos(phi);
            Vertex(new Vector3(cos * radius, y, sin * radius), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f), color);
        }
        for (int s = 0; s < segments; s++) OrientedTriangle(centre, centre + 1 + s, centre + 2 + s);
    }

    /// <summary>One face of a box: centre, two half-edge vectors and the outward normal.</summary>
    void Face(Vector3 centre, Vector3 u, Vector3 v, Vector3 normal, Color color)
    {
        // Order the corners so that the face is clockwise seen from outside.
        if (Vector3.Dot(Vector3.Cross(v, u), normal) < 0f) (u, v) = (v, u);
        int a = Vertex(centre - u - v, normal, new Vector2(0, 0), color);
        int b = Vertex(centre - u + v, normal, new Vector2(0, 1), color);
        int c = Vertex(centre + u + v, normal, new Vector2(1, 1), color);
        int d = Vertex(centre + u - v, normal, new Vector2(1, 0), color);
        Quad(a, b, c, d);
    }

    /// <summary>A triangle wound so that it faces the way its vertex normals point.</summary>
    void OrientedTriangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(facing, normals[a] + normals[b] + normals[c]) < 0f) (b, c) = (c, b);
        Triangle(a, b, c);
    }

    static void RequireAtLeast(int value, int min, string name)
    {
        if (value < min) throw new ArgumentOutOfRangeException(name, value, $"must be at least {min}");
    }
}
