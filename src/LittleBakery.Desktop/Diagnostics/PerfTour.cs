using System.Diagnostics;
using System.Globalization;
using System.Text;
using LittleBakery.Engine.Core;
using LittleBakery.Game;

namespace LittleBakery.Desktop.Diagnostics;

/// <summary>
/// With --perf and LITTLE_BAKERY_PERF_ROUNDS=N: goes round home → map → customer scene → home N times,
/// three seconds a scene, and notes the resident size each time home is reached, to show what a long
/// session keeps. The game quits after the last round.
/// </summary>
internal sealed class PerfTour
{
    public const string Variable = "LITTLE_BAKERY_PERF_ROUNDS";
    private const int FramesPerScene = 180;
    private static readonly string[] Tour = [SceneNames.MapScene, SceneNames.CustomerScene, SceneNames.MainScene];

    private readonly int _rounds;
    private readonly List<double> _residentMb = [];
    private int _frame;
    private int _stop;
    private bool _started;

    private PerfTour(int rounds) => _rounds = rounds;

    public static PerfTour? FromEnvironment(Func<string, string?> environment) =>
        int.TryParse(environment(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? new PerfTour(n) : null;

    public bool Done => _residentMb.Count >= _rounds;

    /// <summary>Call after each frame; loads the next scene of the tour when this one has had its time.</summary>
    public void AfterFrame(World world)
    {
        if (Done || ++_frame < FramesPerScene)
        {
            return;
        }

        _frame = 0;

        // Home has had its three seconds after the customer scene: one round ends here.
        if (_started && world.CurrentSceneName == SceneNames.MainScene)
        {
            using var self = Process.GetCurrentProcess();
            _residentMb.Add(self.WorkingSet64 / (1024.0 * 1024.0));
            if (Done)
            {
                return;
            }
        }

        _started = true;
        world.LoadScene(Tour[_stop]);
        _stop = (_stop + 1) % Tour.Length;
    }

    public string Report()
    {
        var sb = new StringBuilder();
        sb.Append("round_resident_mb: ").AppendJoin(' ', _residentMb.Select(v => v.ToString("0.0", CultureInfo.InvariantCulture))).Append('\n');
        if (_residentMb.Count >= 10)
        {
            sb.Append("round_2_to_10_growth_mb: ").Append((_residentMb[9] - _residentMb[1]).ToString("0.0", CultureInfo.InvariantCulture)).Append('\n');
        }

        return sb.ToString();
    }
}
