namespace Playroom.Games.WhackAMole;

/// <summary>What a level's number makes of the game. Times are in seconds.</summary>
public sealed class WH_Level
{
    public const int MostHoles = 9;

    public WH_Level(int number)
    {
        numAgujeros = Math.Min(number + 3, MostHoles);
        permisividad = 0.5f - 0.3f * Math.Clamp(number / 40f, 0, 1);
        numeroTotalTopos = (int)((number + 1) * 1.5f / 40 * 110 + 20);
        numToposAcertar = (int)((1 - permisividad) * numeroTotalTopos);
        numTocones = (int)(permisividad * numeroTotalTopos);

        var (haste, shyness) = (Math.Clamp(number / 10f, 0, 1), Math.Clamp(number / 15f, 0, 1));
        (tiempoEntreToposMin, tiempoEntreToposMax) = (1 - 0.5f * haste, 1.5f - haste);
        (tiempoElemPantallaMin, tiempoElemPantallaMax) = (1 - 0.9f * shyness, 2 - 1.9f * shyness);
    }

    /// <summary>The holes in play.</summary>
    public int numAgujeros { get; }

    /// <summary>The stumps' share.</summary>
    public float permisividad { get; }

    /// <summary>The weight of moles in the draw.</summary>
    public int numeroTotalTopos { get; }

    /// <summary>The weight of stumps in the draw.</summary>
    public int numTocones { get; }

    /// <summary>The hits that win.</summary>
    public int numToposAcertar { get; }

    /// <summary>The pause between two appearances.</summary>
    public float tiempoEntreToposMin { get; }
    public float tiempoEntreToposMax { get; }

    /// <summary>How long an item stays before it starts to leave.</summary>
    public float tiempoElemPantallaMin { get; }
    public float tiempoElemPantallaMax { get; }

    public bool DrawsMole(Random random) => random.Next(numTocones + numeroTotalTopos) > numTocones;
}
