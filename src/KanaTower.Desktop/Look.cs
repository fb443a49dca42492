using KanaTower.Platform;

namespace KanaTower.Desktop;

/// <summary>The desktop's drawing numbers, in one table. Lengths are canvas pixels unless said otherwise.</summary>
internal static class Look
{
    // Fonts: layout measures at this pixel size; glyphs are baked at the size drawn (whole pixels up to
    // GlyphFineUpTo, then in GlyphCoarseStep steps up to GlyphBakeMax; smaller than GlyphMinPixels is not drawn).
    public const int FontBaseSize = 64;
    public const float GlyphFineUpTo = 48f;
    public const float GlyphCoarseStep = 4f;
    public const float GlyphBakeMax = 256f;
    public const float GlyphMinPixels = 1.5f;
    public const float LineSpacing = 1.2f;      // line height ÷ font size
    public const float Baseline = 0.88f;        // baseline below the top of a glyph box ÷ font size
    public const float BoldOffset = 0.035f;     // second pass of a fake bold, ÷ font size (when no bold face loaded)
    public const float ItalicShear = 0.2f;      // horizontal lean per unit of height
    public const float ShadowOffset = 0.07f;    // ÷ font size, down and right
    public const float ShadowMinOffset = 1.5f;

    // The atlas of what is baked at run time (shape corners and glyphs), in texels.
    public const int AtlasWidth = 1024;
    public const int AtlasHeight = 1024;

    // Shapes: smooth-edged corners are baked at the size they cover on screen, up to a limit.
    public const float ShapeCornerMax = 160f;   // larger corners (in pixels) are baked at this size and stretched
    public const int CornerSegments = 8;        // per rounded corner of a polygon outline
    public const int CircleSegments = 72;
    public const float RadialStepDegrees = 3f;  // sampling of a radial fill's edge

    // Pictures: past this much texture memory, those not drawn for a sweep's time are let go (and reloaded when drawn).
    // Laid-out text not drawn between two sweeps is let go too.
    public const long TextureBudgetBytes = 8L << 20;
    public const int LargeBufferBytes = 128 << 10;  // native buffers from this size on are returned when freed
    public const int HeapKeepBytes = 16 << 20;      // free memory kept at the top of the native heap
    public const int SweepFrames = 120;
    public const float MipmapBelow = 0.75f;     // a picture drawn smaller than this share of its size gets mipmaps
    public const int FootprintBand = 16;        // texel rows per band of a picture's footprint (see Footprint)

    // What hides what is under it: unrotated pictures and shapes at least this opaque, covering at least this
    // many canvas pixels.
    public const float OpaqueAlpha = 0.999f;
    public const float CoverMinArea = 9000f;

    // Missing sprites: a magenta and black checker with an outline and the sprite's path.
    public static readonly Color4 MissingA = new(1f, 0f, 1f);
    public static readonly Color4 MissingB = new(0.08f, 0.08f, 0.08f);
    public const float MissingCell = 16f;
    public const float MissingOutline = 2f;
    public const float MissingLabelSize = 14f;

    // Buttons (colour changes apply to the button's own image; the press shrinks the whole button).
    public const float HoverLighten = 0.12f;    // share mixed toward white
    public const float PressedDarken = 0.78f;   // colour multiplier
    public const float PressedScale = 0.95f;
    public const float DisabledGrey = 0.7f;     // share mixed toward the colour's own grey
    public const float DisabledDim = 0.8f;      // colour multiplier after greying

    // Sliders: a rounded track, its filled share and a round knob.
    public const float SliderTrack = 0.4f;      // track height ÷ object height
    public const float SliderTrackMin = 6f;
    public const float SliderKnob = 0.5f;       // knob radius ÷ object height
    public static readonly Color4 SliderKnobColor = new(0.97f, 0.97f, 0.97f);
    public static readonly Color4 SliderKnobOutline = new(0.15f, 0.15f, 0.2f);
    public const float SliderKnobOutlineWidth = 2f;

    // Drop-downs: caption box (when the object has no image of its own), marker and the open list.
    public static readonly Color4 DropdownBox = new(0.16f, 0.17f, 0.22f, 0.95f);
    public static readonly Color4 DropdownOutline = new(0.8f, 0.8f, 0.86f);
    public static readonly Color4 DropdownList = new(0.12f, 0.13f, 0.17f, 0.97f);
    public static readonly Color4 DropdownHover = new(0.95f, 0.75f, 0.3f, 0.45f);
    public static readonly Color4 DropdownSelected = new(1f, 1f, 1f, 0.12f);
    public static readonly Color4 LightText = new(0.96f, 0.96f, 0.96f);
    public static readonly Color4 DarkText = new(0.1f, 0.1f, 0.12f);
    public const float DropdownPadding = 14f;
    public const float DropdownCorner = 8f;
    public const float DropdownOutlineWidth = 2f;
    public const float DropdownMarker = 0.7f;   // marker size ÷ font size

    // The grey-out effect without a shader: a grey veil of this opacity at full strength.
    public const float GreyVeil = 0.55f;
}
