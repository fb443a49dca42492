using System.Numerics;
using KanaTower.Platform;
using KanaTower.Shell;

namespace KanaTower.Kana;

/// <summary>
/// The kana book's numbers in one table: layout of the chart and the row strip (canvas pixels inside the
/// 1220×560 page frame, y up), the level locks, the origin panel and the tracing pad's ink.
/// </summary>
public static class KanaBookLook
{
    // ---- The chart: three pages side by side on one sliding strip (left half of the page) ----

    /// <summary>Distance between two chart pages on the sliding strip; a page change moves the strip by this much.</summary>
    public const float PageSpacing = 700f;

    /// <summary>A chart page is fully faded out this far from the chart's centre (nothing clips the strip).</summary>
    public const float PageFadeDistance = 360f;

    public const float PageSlideSeconds = 0.15f;

    public static readonly Vector2 ChartCentre = new(-300, -8);
    public const float CaptionY = 232;           // the page's caption (Several_words)
    public const int CaptionFontSize = 30;
    public const float NavY = -240;              // page arrows and page number
    public const float NavArrowOffset = 200;
    public static readonly Vector2 NavArrowSize = new(110, 50);
    public const int PageTextFontSize = 28;

    /// <summary>How each chart page lays out its row buttons: columns, rows per column, button size, row step.</summary>
    public readonly record struct RowGrid(int Columns, int RowsPerColumn, Vector2 ButtonSize, float ColumnStep, float RowStep);

    /// <summary>By page: basic kana (rows 0–9), voiced (10–14), contracted (15–25).</summary>
    public static readonly RowGrid[] Grids =
    [
        new(2, 5, new Vector2(290, 64), 304, 74),
        new(1, 5, new Vector2(420, 64), 0, 74),
        new(2, 6, new Vector2(290, 54), 304, 62),
    ];

    /// <summary>First row of each chart page (page p holds rows FirstRow[p] .. FirstRow[p+1]-1).</summary>
    public static readonly int[] FirstRow = [0, 10, 15, 26];

    public const int RowCaptionFontSize = 26;
    public const int RowPreviewFontSize = 20;
    public static readonly Color4 RowColour = Theme.PaperDark;
    public static readonly Color4 RowSelectedColour = Color4.FromBytes(250, 196, 120);
    public static readonly Color4 RowPreviewColour = Color4.FromBytes(130, 96, 70);

    // ---- The row strip: five cells of hiragana, katakana, romaji, origin button and voice (right half) ----

    public static readonly Vector2 StripCentre = new(318, 0);
    public const float HeaderY = 232;            // the column header (JapanTypeText)
    public const int HeaderFontSize = 34;
    public const float FirstCellY = 160;
    public const float CellStep = 86;
    public static readonly Vector2 CellSize = new(440, 76);

    /// <summary>Centres of the cell's columns, left to right, under the header's words. With the widths below
    /// the columns stand side by side: none reaches into the next.</summary>
    public const float HiraganaX = -146, KatakanaX = -60, RomajiX = 22, OriginX = 95, VoiceX = 160;

    /// <summary>Width of each kana column: two kana of a contracted sound fit in it at <see cref="KanaFontSize"/>.</summary>
    public const float KanaWidth = 86;
    public const float RomajiWidth = 76;
    public const float VoiceWidth = 50;

    /// <summary>Hiragana and katakana at one size: a smaller katakana would read as the small kana (ァ for ア).</summary>
    public const int KanaFontSize = 50;
    public const int RomajiFontSize = 24;
    public static readonly Vector2 OriginButtonSize = new(58, 54);
    public const int OriginFontSize = 28;
    public const int VoiceFontSize = 30;
    public static readonly Color4 CellColour = Color4.FromBytes(255, 250, 238);
    public static readonly Color4 OriginColour = Theme.AccentBlue;
    public static readonly Color4 KanaColour = Theme.TextDark;
    public static readonly Color4 RomajiColour = Color4.FromBytes(180, 70, 60);

    // ---- Level locks ----

    /// <summary>
    /// Which chart rows each lock covers and the floor that opens it at difficulty 1 and 2. The floors follow the
    /// quiz's kana range by level: a row opens on the floor at which the quiz first asks its kana. Row 0 is always open;
    /// the eleven contracted rows open together under one lock.
    /// </summary>
    public static readonly (int FirstRow, int LastRow, int Easy, int Hard)[] Locks =
    [
        (1, 1, 3, 2),
        (2, 2, 5, 3),
        (3, 3, 7, 4),
        (4, 4, 9, 5),
        (5, 5, 11, 6),
        (6, 6, 13, 7),
        (7, 7, 15, 8),
        (8, 8, 17, 9),
        (9, 9, 19, 10),
        (10, 10, 21, 11),
        (11, 11, 22, 12),
        (12, 12, 23, 13),
        (13, 13, 24, 14),
        (14, 14, 25, 15),
        (15, 25, 27, 16),
    ];

    /// <summary>Opaque, so the caption of a locked row never shows through its cover.</summary>
    public static readonly Color4 LockColour = new(0.2f, 0.13f, 0.09f);
    public static readonly Color4 LockTextColour = Theme.TextLight;
    public const int LockFontSize = 22;
    public const int PageLockFontSize = 32;

    // ---- The kanji-origin panel ----

    public static readonly Vector2 EvolutionCardSize = new(1080, 610);
    public const float OriginColumnX = -270;
    public const int OriginLineFontSize = 76;
    public const float OriginPictureSize = 60;    // sits in the gap between the two arrows of an origin line
    public const float PadColumnX = 270;
    public const float PadSize = 400;
    public const float PadY = -40;
    public const int TraceFontSize = 300;
    public static readonly Color4 TraceColour = new(0.55f, 0.5f, 0.5f, 0.35f);
    public static readonly Color4 PadGuideColour = new(0.9f, 0.45f, 0.45f, 0.35f);
    public static readonly Color4 PadColour = Color4.White;

    // ---- The tracing pad's ink ----

    /// <summary>Line width of a pencil stroke when the scene's template gives none.</summary>
    public const float PencilWidth = 14f;
    public static readonly Color4 PencilColour = Color4.FromBytes(36, 40, 72);

    /// <summary>Pointer samples closer than this to the last point are merged into it.</summary>
    public const float MergeDistance = 2f;

    /// <summary>Samples farther apart than this (a fast drag) are joined by a smooth curve instead of a straight line.</summary>
    public const float SmoothSpan = 12f;

    /// <summary>Spacing of the points laid along such a curve.</summary>
    public const float CurveStep = 5f;

    /// <summary>A run of points that stays this close to one straight line is drawn as a single segment.</summary>
    public const float StraightTolerance = 0.6f;

    /// <summary>At most this many points are folded into one straight segment.</summary>
    public const int MaxPointsPerSegment = 200;

    /// <summary>The pad stops taking ink at this many drawn pieces, so a long scribble stays cheap to draw.</summary>
    public const int MaxPencilPieces = 3000;
}
