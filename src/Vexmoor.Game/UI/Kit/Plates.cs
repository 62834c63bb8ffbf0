/*
 * Names the sprites that Kit turns into images, either through Kit.Plate, which stretches one to a
 * given size, or through Kit.Picture, which keeps the sprite's own size and pivot.
 */
namespace Vexmoor.UI;

/// <summary>The sprite names of the surfaces that forms are made of; `scripts/art ui` shows them all.</summary>
public static class Plates
{
    public const string Panel = "ui/panel";
    public const string Ribbon = "ui/ribbon";
    public const string Card = "ui/card";
    public const string CardLight = "ui/card-light";
    public const string CardGold = "ui/card-gold";
    public const string CardGreen = "ui/card-green";
    public const string CardBlue = "ui/card-blue";
    public const string CardDark = "ui/card-dark";
    public const string HudBar = "ui/hud-bar";
    public const string Pill = "ui/pill";
    public const string Toast = "ui/toast";
    public const string Speech = "ui/speech";
    /// <summary>
    /// Kit.Speech hangs it from the bubble's bottom edge, or flips it with a vertical scale of -1
    /// at the top edge when the bubble points up.
    /// </summary>
    public const string SpeechTail = "ui/speech-tail";
    public const string Input = "ui/input";
    public const string White = "ui/white";
    public const string Rounded = "ui/rounded";
    public const string Frame = "ui/frame";
    public const string Circle = "ui/circle";

    public const string BarTrack = "ui/bar-track";
    public const string BarTrackDark = "ui/bar-track-dark";
    public const string BarGreen = "ui/bar-green";
    public const string BarGold = "ui/bar-gold";
    /// <summary>
    /// Kit.BarFill falls back to this, so Plain, Purple and Grey bars come out blue.
    /// </summary>
    public const string BarBlue = "ui/bar-blue";
    public const string BarRed = "ui/bar-red";
    /// <summary>
    /// Kit.Badge falls back to this for each tone but Go and Ad.
    /// </summary>
    public const string Badge = "ui/badge";
    public const string BadgeGreen = "ui/badge-green";
    public const string BadgeGold = "ui/badge-gold";
    public const string RedDot = "ui/red-dot";
    public const string ToggleOff = "ui/toggle-off";
    public const string ToggleOn = "ui/toggle-on";
    public const string Knob = "ui/knob";
    public const string Checkbox = "ui/checkbox";
}
