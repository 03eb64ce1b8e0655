namespace Playroom.Games.IzdaDcha;

/// <summary>What a gift asks for. <see cref="Left"/>, <see cref="Right"/> and <see cref="Tap"/> are also the inputs.</summary>
public enum LR_Answer
{
    Wait,
    Left,
    Right,
    Tap,
    LeftTwice,
    RightTwice,
    Both,
}

/// <param name="numOrdenes_">How many gifts there are.</param>
/// <param name="numOrdenesDesbloqueadas_">How many kinds of gift are in use, counted from the first.</param>
/// <param name="velocidad_">The higher, the shorter the time for an answer.</param>
/// <param name="cambioColor_">The higher, the more often the colours change; at 0 they stay.</param>
public sealed record LR_Level(
    string code_,
    int numOrdenes_,
    int numOrdenesDesbloqueadas_,
    float velocidad_,
    float cambioColor_
) : Level(code_)
{
    /// <summary>No level opens with this kind: the child would win it before seeing it.</summary>
    const int WaitKind = 4;

    /// <summary>Null for a number so low that the level would have no gift.</summary>
    public static LR_Level? PastTheTable(int number) =>
        number > 10 ? new(number.ToString(), 5 * number - 50, 11, 3, 3) { status_ = LevelStatus.Unlocked } : null;

    /// <summary>The press that is still owed after the first of two; null when the input is not such a first press.</summary>
    public static LR_Answer? SecondPress(LR_Answer asked, LR_Answer input) =>
        (asked, input) switch
        {
            (LR_Answer.LeftTwice, LR_Answer.Left) or (LR_Answer.Both, LR_Answer.Right) => LR_Answer.Left,
            (LR_Answer.RightTwice, LR_Answer.Right) or (LR_Answer.Both, LR_Answer.Left) => LR_Answer.Right,
            _ => null,
        };

    public int DrawKind(bool primeraOrden, Random random)
    {
        int kind;
        do kind = random.Next(numOrdenesDesbloqueadas_);
        while (primeraOrden && kind == WaitKind);
        return kind;
    }

    public bool IsLost(int fallos) => fallos >= numOrdenes_ / 2;
}
