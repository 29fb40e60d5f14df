namespace Rodagem.Engine.Raylib;

/// <summary>
/// glFlush, reached through the pointer Raylib's own loader holds. A software renderer (llvmpipe under a virtual
/// display) only starts drawing what it has been given at a flush; flushing between groups of draws lets its
/// threads draw one group while the next is still being handed over. Where the pointer is not exported, this does
/// nothing, which costs only that overlap.
/// </summary>
public static unsafe class DriverFlush
{
    static readonly delegate* unmanaged<void> flush = (delegate* unmanaged<void>)GladEntry.Find("glFlush");

    public static void Now()
    {
        if (flush != null) flush();
    }
}
