namespace Playroom.Kit;

/// <summary>The app's colours and standing measures. Measures are units of a canvas 600 high.</summary>
public static class Theme
{
    /// <summary>The strip at the top of a game that belongs to home, level and help.</summary>
    public const float TopBarHeight = 58;

    /// <summary>The strip at the bottom of a game that is kept free for the banner.</summary>
    public const float BannerHeight = 54;

    public static readonly Color Ink = Color.Hex(0x33305E);
    public static readonly Color Cream = Color.Hex(0xFFF9EC);
    public static readonly Color Lip = Color.Hex(0xE6D8B8);
    public static readonly Color Sun = Color.Hex(0xFFC83D);
    public static readonly Color Good = Color.Hex(0x3DC47E);
    public static readonly Color Bad = Color.Hex(0xF2605C);

    public static readonly Color Coral = Color.Hex(0xFF8A65);
    public static readonly Color Grape = Color.Hex(0x9B7BFF);
    public static readonly Color Pink = Color.Hex(0xFF7EB6);
    public static readonly Color Blue = Color.Hex(0x4D96FF);
    public static readonly Color Green = Good;
    public static readonly Color Orange = Color.Hex(0xFFAA2B);
    public static readonly Color Teal = Color.Hex(0x26BFD0);
    public static readonly Color Red = Bad;

    public static readonly Color Wood = Color.Hex(0xE3A968);
    public static readonly Color Shadow = Ink.WithAlpha(0.16f);

    /// <summary>Dims what lies behind a card.</summary>
    public static readonly Color Veil = Ink.WithAlpha(0.72f);

    public static readonly IReadOnlyList<Color> Rainbow = [Red, Orange, Sun, Green, Teal, Blue, Grape, Pink];
}

/// <summary>White signs for buttons; an image's colour tints them.</summary>
public static class Icons
{
    public static Picture Home => Picture.Load("art/icons/home");
    public static Picture Help => Picture.Load("art/icons/help");
    public static Picture Play => Picture.Load("art/icons/play");
    public static Picture Pause => Picture.Load("art/icons/pause");
    public static Picture Close => Picture.Load("art/icons/close");
    public static Picture Check => Picture.Load("art/icons/check");
    public static Picture Left => Picture.Load("art/icons/left");
    public static Picture Right => Picture.Load("art/icons/right");
    public static Picture Sideways => Picture.Load("art/icons/sideways");
    public static Picture Up => Picture.Load("art/icons/up");
    public static Picture Down => Picture.Load("art/icons/down");
    public static Picture Restart => Picture.Load("art/icons/restart");
    public static Picture Undo => Picture.Load("art/icons/undo");
    public static Picture Trash => Picture.Load("art/icons/trash");
    public static Picture SoundOn => Picture.Load("art/icons/sound-on");
    public static Picture SoundOff => Picture.Load("art/icons/sound-off");
    public static Picture Gear => Picture.Load("art/icons/gear");
}
