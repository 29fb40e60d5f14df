namespace Rodagem.Engine;

public sealed class RuntimeOptions
{
    /// <summary>Seed of the engine-wide random numbers.</summary>
    public int Seed = 1;
    /// <summary>Folder of the persistent store; null keeps the store in memory only (tests, benchmarks).</summary>
    public string? DataDirectory;
    /// <summary>Rethrow exceptions from game code instead of logging them and going on (tests want to see them).</summary>
    public bool RethrowErrors;
}
