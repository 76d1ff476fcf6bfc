namespace PartyDeck.Platform.Text;

/// <summary>
/// Every font file the game ships in assets/fonts, with the file that carries its licence: the faces, the
/// fonts of the scripts the faces lack, and the emoji font. The one list of what a download must hold.
/// </summary>
public static class ShippedFonts
{
    public const string DejaVuLicence = "DejaVu-LICENSE.txt";
    public const string NotoLicence = "Noto-LICENSE.txt";

    /// <summary>The face files: body text, bold text and names, and titles.</summary>
    public static readonly IReadOnlyDictionary<FontFace, (string File, string Licence)> Faces = new Dictionary<FontFace, (string, string)>
    {
        [FontFace.Regular] = ("DejaVuSans.ttf", DejaVuLicence),
        [FontFace.Bold] = ("DejaVuSans-Bold.ttf", DejaVuLicence),
        [FontFace.Display] = ("Comfortaa-Bold.ttf", "Comfortaa-LICENSE.txt"),
    };

    /// <summary>
    /// Emoji in colour, for every face, after the script fonts: a ZWJ family, a skin tone or a flag is one
    /// picture. Also the font of a character asked for as an emoji (with U+FE0F) that a face has as text.
    /// </summary>
    public static readonly (string File, string Licence) ColourEmoji = ("NotoColorEmoji.ttf", "NotoColorEmoji-LICENSE.txt");

    /// <summary>Monochrome pictographs and symbols, for what the colour emoji font lacks.</summary>
    public static readonly (string File, string Licence) Emoji = ("UnifontUpper.otf", "Unifont-LICENSE.txt");

    /// <summary>
    /// The scripts of the world's widely used languages that DejaVu lacks, in Noto's UI cuts where Debian has
    /// one (their ascenders fit a line of Latin), and Droid Sans Fallback for Chinese, Japanese and Korean.
    /// Each is read the first time a face meets a character of its blocks.
    /// </summary>
    public static IReadOnlyList<ScriptFont> Scripts => ScriptTable.Value;

    /// <summary>Made the first time a face meets a character it lacks, not at start.</summary>
    private static readonly Lazy<IReadOnlyList<ScriptFont>> ScriptTable = new(ScriptsByBlock);

    /// <summary>Every file in assets/fonts the game reads, each with its licence file, each once.</summary>
    public static IEnumerable<(string File, string Licence)> Files =>
        Faces.Values.Append(ColourEmoji).Append(Emoji)
            .Concat(Scripts.SelectMany(static s => s.Bold is { } bold ? [(s.Regular, s.Licence), (bold, s.Licence)] : new[] { (s.Regular, s.Licence) }))
            .Distinct();

    private static IReadOnlyList<ScriptFont> ScriptsByBlock() =>
    [
        Ui("Devanagari", (0x0900, 0x097F), (0xA8E0, 0xA8FF), (0x1CD0, 0x1CFF)),
        Ui("Bengali", (0x0980, 0x09FF)),
        Ui("Gurmukhi", (0x0A00, 0x0A7F)),
        Ui("Gujarati", (0x0A80, 0x0AFF)),
        Ui("Oriya", (0x0B00, 0x0B7F)),
        Ui("Tamil", (0x0B80, 0x0BFF)),
        Ui("Telugu", (0x0C00, 0x0C7F)),
        Ui("Kannada", (0x0C80, 0x0CFF)),
        Ui("Malayalam", (0x0D00, 0x0D7F)),
        Ui("Sinhala", (0x0D80, 0x0DFF), (0x111E0, 0x111FF)),
        Ui("Thai", (0x0E00, 0x0E7F)),
        Ui("Lao", (0x0E80, 0x0EFF)),
        Ui("Myanmar", (0x1000, 0x109F), (0xA9E0, 0xA9FF), (0xAA60, 0xAA7F)),
        Ui("Khmer", (0x1780, 0x17FF), (0x19E0, 0x19FF)),
        new("Tibetan", "NotoSerifTibetan-Regular.ttf", null, NotoLicence, [new(0x0F00, 0x0FFF)]),
        Both("Armenian", (0x0530, 0x058F), (0xFB13, 0xFB17)),
        Both("Georgian", (0x10A0, 0x10FF), (0x1C90, 0x1CBF), (0x2D00, 0x2D2F)),
        Both("Ethiopic", (0x1200, 0x139F), (0x2D80, 0x2DDF), (0xAB00, 0xAB2F), (0x1E7E0, 0x1E7FF)),
        Both("Cherokee", (0x13A0, 0x13FF), (0xAB70, 0xABBF)),
        Both("CanadianAboriginal", (0x1400, 0x167F), (0x18B0, 0x18FF), (0x11AB0, 0x11ABF)),
        Both("Thaana", (0x0780, 0x07BF)),
        Regular("Syriac", (0x0700, 0x074F), (0x0860, 0x086F)),
        Regular("NKo", (0x07C0, 0x07FF)),
        Regular("Samaritan", (0x0800, 0x083F)),
        Regular("Mandaic", (0x0840, 0x085F)),
        Regular("Mongolian", (0x1800, 0x18AF), (0x11660, 0x1167F)),
        Regular("Tagalog", (0x1700, 0x171F)),
        Regular("Hanunoo", (0x1720, 0x173F)),
        Regular("Buhid", (0x1740, 0x175F)),
        Regular("Tagbanwa", (0x1760, 0x177F)),
        Regular("Limbu", (0x1900, 0x194F)),
        Regular("TaiLe", (0x1950, 0x197F)),
        Regular("NewTaiLue", (0x1980, 0x19DF)),
        Regular("Buginese", (0x1A00, 0x1A1F)),
        Both("TaiTham", (0x1A20, 0x1AAF)),
        Both("Balinese", (0x1B00, 0x1B7F)),
        Both("Sundanese", (0x1B80, 0x1BBF), (0x1CC0, 0x1CCF)),
        Regular("Batak", (0x1BC0, 0x1BFF)),
        Regular("Lepcha", (0x1C00, 0x1C4F)),
        Both("OlChiki", (0x1C50, 0x1C7F)),
        Regular("Tifinagh", (0x2D30, 0x2D7F)),
        Regular("Yi", (0xA000, 0xA4CF)),
        Both("Lisu", (0xA4D0, 0xA4FF), (0x11FB0, 0x11FBF)),
        Regular("Vai", (0xA500, 0xA63F)),
        Both("Bamum", (0xA6A0, 0xA6FF), (0x16800, 0x16A3F)),
        Regular("SylotiNagri", (0xA800, 0xA82F)),
        Regular("Saurashtra", (0xA880, 0xA8DF)),
        Both("KayahLi", (0xA900, 0xA92F)),
        Regular("Rejang", (0xA930, 0xA95F)),
        Both("Javanese", (0xA980, 0xA9DF)),
        Both("Cham", (0xAA00, 0xAA5F)),
        Regular("TaiViet", (0xAA80, 0xAADF)),
        Both("MeeteiMayek", (0xABC0, 0xABFF), (0xAAE0, 0xAAFF)),
        Regular("Osage", (0x104B0, 0x104FF)),
        Both("HanifiRohingya", (0x10D00, 0x10D3F)),
        Both("SoraSompeng", (0x110D0, 0x110FF)),
        Regular("Chakma", (0x11100, 0x1114F)),
        Regular("PahawhHmong", (0x16B00, 0x16B8F)),
        Both("Medefaidrin", (0x16E40, 0x16E9F)),
        Regular("Miao", (0x16F00, 0x16F9F)),
        Regular("Wancho", (0x1E2C0, 0x1E2FF)),
        Both("Adlam", (0x1E900, 0x1E95F)),
        new("Chinese, Japanese and Korean", "DroidSansFallback.ttf", null, "DroidSansFallback-LICENSE.txt",
        [
            new(0x1100, 0x11FF), new(0x2E80, 0x2FFF), new(0x3000, 0x303F), new(0x3040, 0x30FF), new(0x3100, 0x312F),
            new(0x3130, 0x318F), new(0x3190, 0x31FF), new(0x3200, 0x33FF), new(0x3400, 0x4DBF), new(0x4E00, 0x9FFF),
            new(0xA960, 0xA97F), new(0xAC00, 0xD7FF), new(0xF900, 0xFAFF), new(0xFE10, 0xFE1F), new(0xFE30, 0xFE4F),
            new(0xFF00, 0xFFEF), new(0x20000, 0x2FFFF),
        ]),
    ];

    private static ScriptFont Ui(string script, params (int First, int Last)[] blocks) =>
        new(script, $"NotoSans{script}UI-Regular.ttf", $"NotoSans{script}UI-Bold.ttf", NotoLicence, Ranges(blocks));

    private static ScriptFont Both(string script, params (int First, int Last)[] blocks) =>
        new(script, $"NotoSans{script}-Regular.ttf", $"NotoSans{script}-Bold.ttf", NotoLicence, Ranges(blocks));

    private static ScriptFont Regular(string script, params (int First, int Last)[] blocks) =>
        new(script, $"NotoSans{script}-Regular.ttf", null, NotoLicence, Ranges(blocks));

    private static CodepointRange[] Ranges((int First, int Last)[] blocks)
    {
        var ranges = new CodepointRange[blocks.Length];
        for (var i = 0; i < blocks.Length; i++)
        {
            ranges[i] = new CodepointRange(blocks[i].First, blocks[i].Last);
        }

        return ranges;
    }
}
