using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;
using Mesh = Skyfarer.Engine.Rendering.Mesh;

namespace Skyfarer.Desktop.Rendering;

/// <summary>
/// The GPU copies of the game's meshes. A scene's meshes are all uploaded when it comes into
/// view (<see cref="Keep"/> between <see cref="BeginSweep"/> and <see cref="EndSweep"/>), so a
/// flight never stops to upload what it meets first; the meshes no renderer holds any more (a
/// previous scene's) are freed at the same time. A mesh whose <see cref="Mesh.Version"/> changes
/// is uploaded again when next drawn. Uploads are written straight into raylib's buffers and the
/// CPU side (but the indices) is freed once the GPU has the data.
/// </summary>
public sealed class MeshCache : IDisposable
{
    sealed class Entry
    {
        public RlMesh Gpu;
        public int Version;
        public long Sweep;
    }

    readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    long sweep;

    public int Count => entries.Count;
    /// <summary>Every upload so far, new meshes and changed ones.</summary>
    public int Uploads { get; private set; }

    public bool Contains(Mesh mesh) => entries.ContainsKey(mesh);

    /// <summary>The uploaded mesh, or false for a mesh with nothing to draw.</summary>
    public bool TryGet(Mesh mesh, out RlMesh gpu)
    {
        if (!Drawable(mesh)) { gpu = default; return false; }
        if (!entries.TryGetValue(mesh, out var e)) e = Add(mesh);
        else if (e.Version != mesh.Version) Reload(mesh, e);
        gpu = e.Gpu;
        return true;
    }

    /// <summary>Starts a sweep: meshes not kept before <see cref="EndSweep"/> are freed then.</summary>
    public void BeginSweep() => sweep++;

    /// <summary>Uploads <paramref name="mesh"/> now if it is new or changed, and keeps it through this sweep.</summary>
    public void Keep(Mesh? mesh)
    {
        if (mesh is null || !Drawable(mesh)) return;
        if (!entries.TryGetValue(mesh, out var e)) e = Add(mesh);
        else if (e.Version != mesh.Version) Reload(mesh, e);
        e.Sweep = sweep;
    }

    /// <summary>Frees every mesh not kept in this sweep.</summary>
    public void EndSweep()
    {
        // Removing while walking is allowed for a dictionary, so the sweep needs no list of its own.
        foreach (var (mesh, e) in entries)
        {
            if (e.Sweep == sweep) continue;
            Raylib.UnloadMesh(e.Gpu);
            entries.Remove(mesh);
        }
    }

    static bool Drawable(Mesh mesh) => mesh.Indices.Length >= 3 && mesh.Positions.Length > 0;

    Entry Add(Mesh mesh)
    {
        var e = new Entry { Gpu = Upload(mesh), Version = mesh.Version, Sweep = sweep };
        entries[mesh] = e;
        return e;
    }

    void Reload(Mesh mesh, Entry e)
    {
        Raylib.UnloadMesh(e.Gpu);
        e.Gpu = Upload(mesh);
        e.Version = mesh.Version;
    }

    unsafe RlMesh Upload(Mesh mesh)
    {
        Uploads++;
        var (vertices, triangles, indexed) = MeshConversion.Layout(mesh);
        var gpu = new RlMesh(vertices, triangles);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        if (indexed) gpu.AllocIndices();
        MeshConversion.Write(mesh, new RaylibMeshSpans(
            new Span<float>(gpu.Vertices, vertices * 3), new Span<float>(gpu.Normals, vertices * 3),
            new Span<float>(gpu.TexCoords, vertices * 2), new Span<byte>(gpu.Colors, vertices * 4),
            indexed ? new Span<ushort>(gpu.Indices, triangles * 3) : Span<ushort>.Empty));
        Raylib.UploadMesh(ref gpu, false);
        // The GPU has its copy and the meshes are never read back, so the CPU side goes; only the
        // indices stay, since raylib tells an indexed mesh from a plain one by them when drawing.
        Raylib.MemFree(gpu.Vertices); gpu.Vertices = null;
        Raylib.MemFree(gpu.Normals); gpu.Normals = null;
        Raylib.MemFree(gpu.TexCoords); gpu.TexCoords = null;
        Raylib.MemFree(gpu.Colors); gpu.Colors = null;
        return gpu;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadMesh(e.Gpu);
        entries.Clear();
    }
}
