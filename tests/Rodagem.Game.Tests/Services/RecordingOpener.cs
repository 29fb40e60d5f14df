using Rodagem.Engine;

namespace Rodagem.Game.Tests.Services;

/// <summary>Stands in for the desktop's opener while a case runs: records the addresses the game hands over, and takes them or not.</summary>
public sealed class RecordingOpener : IDisposable
{
    public readonly List<string> Opened = new();
    readonly Func<string, bool> previous = Application.UrlOpener;

    public RecordingOpener(bool takes = true) => Application.UrlOpener = url => { Opened.Add(url); return takes; };

    public void Dispose() => Application.UrlOpener = previous;
}
