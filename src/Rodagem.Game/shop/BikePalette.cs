/*
 * Turns a bike's paint or grip number into a colour through two fixed tables. Numbers count from 1
 * and the tables from 0, so number n is read at index n - 1, and a number outside the range, 0
 * included, falls back to the first entry.
 */
using Rodagem.Engine;

namespace Rodagem.Game.Content;

/// <summary>The garage's paint colours (1 … 12) and handle-grip colours (1 … 10).</summary>
public static class BikePalette
{
    public const int PaintCount = 12;
    public const int GripCount = 10;

    /// <summary>
    /// The order is the numbering: moving an entry recolours bikes that use its number. Keep the
    /// length equal to PaintCount, or Paint could index past the end.
    /// </summary>
    static readonly Color[] paints =
    [
        Color.FromBytes(103, 7, 0), Color.FromBytes(70, 103, 0), Color.FromBytes(0, 22, 92), Color.FromBytes(91, 0, 79),
        Color.FromBytes(159, 159, 159), Color.FromBytes(0, 0, 0), Color.FromBytes(97, 97, 97), Color.FromBytes(39, 39, 39),
        Color.FromBytes(4, 61, 7), Color.FromBytes(169, 151, 0), Color.FromBytes(145, 55, 0), Color.FromBytes(0, 18, 58),
    ];

    /// <summary>
    /// Bound to GripCount in the same way: grip 10 reads index 9, the last entry.
    /// </summary>
    static readonly Color[] gripColours =
    [
        Color.FromBytes(120, 120, 120), Color.FromBytes(243, 119, 0), Color.FromBytes(180, 0, 0), Color.FromBytes(41, 41, 41),
        Color.FromBytes(158, 180, 0), Color.FromBytes(0, 118, 180), Color.FromBytes(124, 40, 130), Color.FromBytes(39, 157, 32),
        Color.FromBytes(162, 162, 162), Color.FromBytes(0, 0, 0),
    ];

    /// <summary>Paint colour 1 … 12; anything else gives paint 1.</summary>
    public static Color Paint(int paint) => paints[paint >= 1 && paint <= PaintCount ? paint - 1 : 0];

    /// <summary>Grip colour 1 … 10; anything else gives grip 1.</summary>
    public static Color Grip(int grip) => gripColours[grip >= 1 && grip <= GripCount ? grip - 1 : 0];
}
