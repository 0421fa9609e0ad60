using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;
using Mesh = Skyfarer.Engine.Rendering.Mesh;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Desktop.Rendering;

/// <summary>
/// The GPU copies of the game's meshes, uploaded on first draw and again when a mesh's
/// <see cref="Mesh.Version"/> changes. Meshes not drawn for a while (a previous scene's) are freed.
/// </summary>
public sealed class MeshCache : IDisposable
{
    const int EvictAfterFrames = 600;

    sealed class Entry
    {
        public RlMesh Gpu;
        public int Version;
        public long LastUsed;
    }

    readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<Mesh> evict = new();
    long frame;

    public int Count => entries.Count;

    /// <summary>The uploaded mesh, or false for a mesh with nothing to draw.</summary>
    public bool TryGet(Mesh mesh, out RlMesh gpu)
    {
        if (mesh.Indices.Length < 3 || mesh.Positions.Length == 0) { gpu = default; return false; }
        if (!entries.TryGetValue(mesh, out var e))
        {
            e = new Entry { Gpu = Upload(mesh), Version = mesh.Version };
            entries[mesh] = e;
        }
        else if (e.Version != mesh.Version)
        {
            Raylib.UnloadMesh(e.Gpu);
            e.Gpu = Upload(mesh);
            e.Version = mesh.Version;
        }
        e.LastUsed = frame;
        gpu = e.Gpu;
        return true;
    }

    /// <summary>Called once per drawn frame: frees meshes unused for about ten seconds.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        evict.Clear();
        foreach (var (mesh, e) in entries) if (frame - e.LastUsed > EvictAfterFrames) evict.Add(mesh);
        foreach (var mesh in evict)
        {
            Raylib.UnloadMesh(entries[mesh].Gpu);
            entries.Remove(mesh);
        }
    }

    static unsafe RlMesh Upload(Mesh mesh)
    {
        var data = MeshConversion.Convert(mesh);
        var gpu = new RlMesh(data.VertexCount, data.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        data.Vertices.AsSpan().CopyTo(new Span<float>(gpu.Vertices, data.Vertices.Length));
        data.Normals.AsSpan().CopyTo(new Span<float>(gpu.Normals, data.Normals.Length));
        data.TexCoords.AsSpan().CopyTo(new Span<float>(gpu.TexCoords, data.TexCoords.Length));
        data.Colors.AsSpan().CopyTo(new Span<byte>(gpu.Colors, data.Colors.Length));
        if (data.Indices is { } indices)
        {
            gpu.AllocIndices();
            indices.AsSpan().CopyTo(new Span<ushort>(gpu.Indices, indices.Length));
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadMesh(e.Gpu);
        entries.Clear();
    }
}
