namespace Rodagem.Engine;

/// <summary>
/// The few file operations the store makes on a saved file that is already there: opening it to read and moving
/// it aside. Tests put a failing one in its place to stand for a file the player cannot read.
/// </summary>
internal class StoreFiles
{
    public static readonly StoreFiles Real = new();

    public virtual Stream OpenRead(string path) =>
        new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);

    /// <summary>Renames the entry itself: a link is moved, not what it points at.</summary>
    public virtual void Move(string from, string to)
    {
        if (Directory.Exists(from) && new DirectoryInfo(from).LinkTarget == null) Directory.Move(from, to);
        else File.Move(from, to);
    }
}
