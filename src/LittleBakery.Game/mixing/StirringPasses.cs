namespace LittleBakery.Game.Mixing;

/// <summary>What one entry of the spoon into a sector of the bowl did.</summary>
/// <param name="Counted">The entry was the next sector in rising order.</param>
/// <param name="Turn">The batter turns by <see cref="StirringPasses.RotationDirection"/> × 45°.</param>
/// <param name="RaisesStep">A full circuit was completed: the mixing step rises by one.</param>
/// <param name="Done">The last circuit was completed: the batter is ready.</param>
public readonly record struct StirEntry(bool Counted, bool Turn, bool RaisesStep, bool Done);

/// <summary>
/// The spoon's memory of the four sectors round the bowl's opening, numbered 1 to 4 in order round it:
/// the first sector met and the way the player first went (the direction finder), the last sector counted
/// and the passes counted. Only a pass into the next sector in rising order counts; every fourth one is a
/// circuit. A pass that arrives from the sector ahead is the spoon going the wrong way round and counts
/// nothing, else stirring backwards would still count every third sector it entered.
/// </summary>
public sealed class StirringPasses
{
    public const int Sectors = 4;

    /// <summary>No sector met yet.</summary>
    public const int NoSectorYet = -11;

    /// <summary>The direction has been found.</summary>
    public const int DirectionFixed = -10;

    public const int PassesPerCircuit = 4;

    /// <summary>Counted passes that finish the batter: seven circuits.</summary>
    public const int PassesToFinish = 28;

    /// <summary>The batter turns at each counted pass up to this one.</summary>
    public const int LastTurningPass = 27;

    /// <summary>−11 before the first sector, −b after the first sector b, −10 once the direction is fixed.</summary>
    public int startColliderNo = NoSectorYet;

    /// <summary>The last sector counted (−1 before any).</summary>
    public int colliderNo = -1;

    public int counter;

    /// <summary>+1 or −1: the way the batter turns at each counted pass.</summary>
    public int RotationDirection = 1;

    /// <summary>The sector entered last, counted or not (−1 before any).</summary>
    public int lastSector = -1;

    /// <summary>The spoon entered sector <paramref name="b"/> (1 … 4).</summary>
    public StirEntry Enter(int b)
    {
        if (b is < 1 or > Sectors)
        {
            return default;
        }

        FindDirection(b);
        var from = lastSector;
        lastSector = b;
        if (b != After(colliderNo) || from == After(b))
        {
            return default;
        }

        colliderNo = b;
        counter++;

        // A circuit is completed only by the pass that reaches it: wiggling between two sectors while the
        // count stands on a full circuit must not raise the step again and again.
        var circuit = counter % PassesPerCircuit == 0 && counter <= PassesToFinish;
        return new StirEntry(true, counter <= LastTurningPass, circuit, counter == PassesToFinish);
    }

    /// <summary>The sector after <paramref name="sector"/> in rising order (1 after 4); −1 has none.</summary>
    public static int After(int sector) => sector switch
    {
        >= 1 and < Sectors => sector + 1,
        Sectors => 1,
        _ => int.MinValue,
    };

    /// <summary>The sector before <paramref name="sector"/> in rising order (4 before 1).</summary>
    public static int Before(int sector) => sector == 1 ? Sectors : sector - 1;

    private void FindDirection(int b)
    {
        if (startColliderNo == NoSectorYet)
        {
            startColliderNo = -b;
            colliderNo = b;
            return;
        }

        if (startColliderNo < -Sectors || startColliderNo > -1)
        {
            return;
        }

        var first = -startColliderNo;
        if (b == Before(first))
        {
            RotationDirection = -1;
            startColliderNo = DirectionFixed;
        }
        else if (b == After(first))
        {
            RotationDirection = 1;
            startColliderNo = DirectionFixed;
        }
    }
}
