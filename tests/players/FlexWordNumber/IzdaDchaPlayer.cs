using Playroom.Games.IzdaDcha;

namespace Playroom.Players.FlexWordNumber;

public sealed class IzdaDchaPlayer : Autoplayer
{
    public override Game? Game => Hub.Game.IzdaDcha;
    public override int? LosingLevel => 2;
    public override bool IsTimed => true;

    /// <summary>Waits until a gift stands on the table; null when the level ends first.</summary>
    public static LR_Orden? NextGift(Session session)
    {
        var column = LR_GameManager.Instance!.nodoBotones;
        Node? OnTable() =>
            column.Children.FirstOrDefault(gift => !gift.IgnoresTouches && gift.Y <= LR_GameManager.posYIni + 0.01f);
        // The gift's arrival is the board asking; the player reads the table again once it is rested.
        while (!HasEnded)
        {
            session.WaitUntil(() => HasEnded || OnTable() != null);
            session.Rest();
            if (OnTable() is { } gift)
                return gift.Get<LR_Orden>();
        }
        return null;
    }

    /// <summary>Goes by the tag and the wrapping alone, as a child does.</summary>
    public static void Answer(Session session, bool rightly)
    {
        if (NextGift(session) is not { } gift)
            return;
        var game = LR_GameManager.Instance!;
        var (left, right) = (game.fIzq, game.fDer);
        Node[] presses = gift.imgOrden.Picture!.Name.Split('/')[^1] switch
        {
            "left-tag" or "girl-tag" => [left],
            "right-tag" or "boy-tag" => [right],
            "balloon-tag" => [gift.colorFondo == left.Color ? left : right],
            "left-twice-tag" => [left, left],
            "right-twice-tag" => [right, right],
            "both-tag" => [left, right],
            "tap-tag" => [gift.Node],
            _ => [],
        };
        foreach (var target in rightly ? presses : [presses.Contains(gift.Node) ? left : gift.Node])
            session.Tap(target);
        session.WaitUntil(() => gift.Node.IgnoresTouches);
    }

    public override void Win(Session session, int level)
    {
        while (!HasEnded)
            Answer(session, rightly: true);
    }

    public override void Lose(Session session, int level)
    {
        while (!HasEnded)
            Answer(session, rightly: false);
    }
}
