namespace Skyfarer.Engine.Platform;

/// <summary>Whether files can be made in a folder, found by making one: permissions, a read-only disk, a full one and a missing folder all show.</summary>
public static class FolderAccess
{
    /// <summary>Null when a file can be written in <paramref name="folder"/>, else why not, in words for the player.</summary>
    public static string? WriteProblem(string folder)
    {
        var probe = Path.Combine(folder, $".skyfarer-write-check-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using var file = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            file.WriteByte(0);
            return null;
        }
        catch (UnauthorizedAccessException) { return $"no permission to write in {folder}"; }
        catch (DirectoryNotFoundException) { return $"the folder {folder} does not exist"; }
        catch (IOException e) { return $"cannot write in {folder} ({e.Message})"; }
    }
}
