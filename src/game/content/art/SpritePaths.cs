namespace BrickDuel.Game.Content.Art;

/// <summary>Where each generated sprite is registered, for <c>Resources.Load&lt;Sprite&gt;</c>.</summary>
public static class SpritePaths
{
    // The board and the drawing pad, 1 unit per cell, white for tinting.
    public const string Brick = "Sprites/Brick";

    /// <summary>White highlights to draw untinted over a brick.</summary>
    public const string BrickShine = "Sprites/BrickShine";
    public const string Cell = "Sprites/Cell";
    public const string CellHighlight = "Sprites/CellHighlight";
    public const string LinePreview = "Sprites/LinePreview";
    public const string MarkerBlock = "Sprites/MarkerBlock";
    public const string PadSquare = "Sprites/PadSquare";
    public const string PadSquareLit = "Sprites/PadSquareLit";
    public const string ScorePoint = "Sprites/ScorePoint";

    // Interface pieces at 100 pixels per unit, white for tinting; most are sliced.
    public const string Panel = "Sprites/UI/Panel";
    public const string Card = "Sprites/UI/Card";
    public const string PillButton = "Sprites/UI/PillButton";
    public const string RoundButton = "Sprites/UI/RoundButton";
    public const string ToggleTrack = "Sprites/UI/ToggleTrack";
    public const string ToggleKnob = "Sprites/UI/ToggleKnob";
    public const string FocusFrame = "Sprites/UI/FocusFrame";
    public const string BarTrack = "Sprites/UI/BarTrack";
    public const string BarFill = "Sprites/UI/BarFill";
    public const string Dim = "Sprites/UI/Dim";

    // White glyphs for buttons and tabs.
    public const string Home = "Sprites/Icons/Home";
    public const string Trophy = "Sprites/Icons/Trophy";
    public const string Shop = "Sprites/Icons/Shop";
    public const string Gear = "Sprites/Icons/Gear";
    public const string Close = "Sprites/Icons/Close";
    public const string Back = "Sprites/Icons/Back";
    public const string SoundOn = "Sprites/Icons/SoundOn";
    public const string SoundOff = "Sprites/Icons/SoundOff";
    public const string MusicOn = "Sprites/Icons/MusicOn";
    public const string MusicOff = "Sprites/Icons/MusicOff";
    public const string VibrationOn = "Sprites/Icons/VibrationOn";
    public const string VibrationOff = "Sprites/Icons/VibrationOff";

    // Rewards and characters in their own colours.
    public const string Coin = "Sprites/Coin";
    public const string Heart = "Sprites/Heart";
    public const string Gem = "Sprites/Gem";
    public const string Star = "Sprites/Star";
    public const string Crown = "Sprites/Crown";
    public const string Chest = "Sprites/Chest";
    public const string Hand = "Sprites/Hand";

    // Particles, 1 unit across, white for tinting.
    public const string ParticleDot = "Sprites/Particles/Dot";
    public const string ParticleSparkle = "Sprites/Particles/Sparkle";
    public const string ParticleShard = "Sprites/Particles/Shard";
    public const string ParticleRing = "Sprites/Particles/Ring";

    // Victory confetti, white for tinting with Palette.Festive.
    public const string ConfettiStrip = "Sprites/Confetti/Strip";
    public const string ConfettiSquare = "Sprites/Confetti/Square";
    public const string ConfettiCircle = "Sprites/Confetti/Circle";
    public const string ConfettiTriangle = "Sprites/Confetti/Triangle";
    public const string ConfettiStar = "Sprites/Confetti/Star";
    public const string ConfettiHeart = "Sprites/Confetti/Heart";
    public const string ConfettiSquiggle = "Sprites/Confetti/Squiggle";
}
