/*
 * Draws one vehicle and plays its effects. The node's own position is set by the constructor, the
 * drag, Park and DriveOff, while pops, shakes and squashes run on the child body, so an effect
 * does not pull the vehicle off its cell. In a drag Start comes first and Park last, and Park
 * stops the exhaust that Start may have begun.
 */
namespace Playroom.Games.RushHour;

/// <summary>The vehicles of one place, all drawn facing right, and the colour of its car park.</summary>
public sealed record RH_ThemeData(Picture player, Picture horizontal2, Picture horizontal3, Color backColor);

/// <summary>A piece as the child sees it. Its position is its anchor cell's.</summary>
public sealed class RH_Vehicle : Node
{
    const float Cell = RH_GameManager.Cell;

    /// <summary>No yellow: that is Fumbi's car and the arrows that lead it out.</summary>
    static readonly Color[] Paints = [Theme.Blue, Theme.Pink, Theme.Green, Theme.Grape, Theme.Red, Theme.Teal];

    readonly Image body;
    readonly Particles exhaust;

    public RH_Vehicle(RH_Piece piece, RH_ThemeData theme)
    {
        var isPlayer = piece.type_ == RH_PieceType.PLAYER;
        Position = RH_GameManager.PlaceOf(piece.Anchor);
        // Directions count clockwise from right: down is -90, left -180 and up -270, which looks
        // the same as 90.
        Rotation = isPlayer ? 0 : -90 * (int)piece.direction_;
        Order = isPlayer ? 1 : 0;
        exhaust = Add(
            new Particles
            {
                X = -Cell / 2,
                Color = Color.White.WithAlpha(0.7f),
                PlaysOnShow = false,
                StaysBehind = true,
                Rate = 14,
                Direction = 180,
                Spread = 70,
                Speed = (30, 80),
                Diameter = (14, 24),
                EndScale = 1.8f,
            }
        );
        var art = piece.Length == 3 ? theme.horizontal3 : theme.horizontal2;
        // The paint follows the piece's index, so it is the same each time a level is laid out:
        // index 7 takes 7 % 6 = 1, pink.
        var picture = isPlayer ? theme.player : art.Painted(Paints[piece.index_ % Paints.Length]);
        // The node's origin is the middle of the tail cell, so the picture moves forward by half
        // of the remaining length: 50 units for two cells, 100 for three.
        body = Add(new Image(picture, piece.Length * Cell) { X = (piece.Length - 1) * Cell / 2 });
        if (!isPlayer)
            return;
        var driver = body.Add(new Image(Picture.Load("art/RH/driver"), 92) { Position = new(-20, 12) });
        driver.Animate().Sway(7, 1.4f).And.Bob(2, 1.4f).Loop();
        body.Animate().Wait(1.6f).Drift(new(5, 0), 0.3f).Drift(new(4, 0), 0.3f).Loop();
    }

    public void Arrive(float delay) => body.Animate("move").Wait(delay).PopIn();

    public void Start(bool isBlocked)
    {
        if (isBlocked)
            body.Animate("move").Shake(6);
        else
        {
            body.Animate("move").Pulse(0.07f, 0.25f);
            exhaust.Play();
        }
    }

    public void Park(Vector2 place)
    {
        Position = place;
        exhaust.Stop();
        body.Animate("move").Squash(0.06f, 0.3f);
    }

    /// <summary>
    /// The x is a place in the parent's units, not a distance to cover.
    /// </summary>
    public void DriveOff(float x, float seconds)
    {
        exhaust.Rate = 40;
        exhaust.Play();
        Animate().MoveTo(new(x, Y), seconds, Ease.Linear).Call(exhaust.Stop);
    }
}
