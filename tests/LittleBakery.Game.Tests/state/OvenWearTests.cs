/*
 * Drives the oven's use counter through GameDataManager and checks it by how bakes end, by the
 * fields and by the stored GP3 record. Baking builds a game and loads the splash and then the
 * baking scene; Bake repeats the calls of one bake, TestOven(0), CountOvenUse and TestOven(1), and
 * makes the requested repair after a failure. In PokvarenaPec 1 means a working oven and 0 a
 * broken one. GP3 holds two digits of level, that flag and two digits of uses, so 00104 is a
 * working oven with four uses left.
 */
using LittleBakery.Game.State;
using LittleBakery.Game.Tests.TestSupport;

namespace LittleBakery.Game.Tests.State;

/// <summary>The oven's use counter through bakes and the three kinds of repair.</summary>
public sealed class OvenWearTests
{
    public enum Repair
    {
        Paid,
        Advert,
        MiniGame,
    }

    /// <summary>
    /// Bakes as the baking scene does and tells how each one went: "ok", "start" (failed when the bake
    /// began) or "on" (failed when the oven was switched on). A paid or advert repair is made inside the
    /// failed bake, which then goes on; a mini-game repair is followed by a new bake.
    /// </summary>
    private static List<string> Bake(GameDataManager data, int bakes, Repair? repair = null)
    {
        var outcomes = new List<string>();
        // Counts outcomes, not successes: a failed bake takes an entry too, and without a repair
        // the first failure ends the run, so asking for six can give five.
        while (outcomes.Count < bakes)
        {
            var started = data.TestOven(0);
            // The use is counted between the two tests, even after a failed start, so TestOven(1)
            // sees the lowered count. Four uses, as after a mini-game repair, therefore give three
            // full bakes: 3, 2 and 1 left pass, 0 fails.
            data.CountOvenUse();
            if (started && data.TestOven(1))
            {
                outcomes.Add("ok");
                continue;
            }

            outcomes.Add(started ? "on" : "start");
            switch (repair)
            {
                case Repair.Paid:
                    data.RepairOvenPaid();
                    // Amends the entry already added, so a bake rescued by a repair still counts
                    // as one.
                    outcomes[^1] += "+ok";
                    break;
                case Repair.Advert:
                    data.RepairOvenAfterAdvert();
                    outcomes[^1] += "+ok";
                    break;
                case Repair.MiniGame:
                    data.RepairOvenAfterMiniGame();
                    break;
                default:
                    return outcomes;
            }
        }

        return outcomes;
    }

    private static GameDataManager Baking(string? gp3 = null)
    {
        var game = gp3 is null ? TestGame.Fresh() : TestGame.With((SaveKeys.GP3, gp3));
        game.Load(LoadingScene.Splash);
        return game.Load(LoadingScene.Baking);
    }

    [Fact]
    public void A_new_oven_completes_four_bakes_and_the_fifth_fails_when_switched_on()
    {
        var data = Baking();

        Assert.Equal(["ok", "ok", "ok", "ok", "on"], Bake(data, 6));
        Assert.Equal((0, 0), (data.PokvarenaPec, data.PreostaliBrojUpotrebaPeci));
    }

    /// <summary>
    /// An advert repair carries just the bake it rescues: the next one is down to zero uses when
    /// the oven is switched on.
    /// </summary>
    [Theory]
    [InlineData(Repair.Paid, new[] { "ok", "ok", "ok", "ok", "on+ok", "ok", "ok", "ok", "ok", "on+ok" })]
    [InlineData(Repair.Advert, new[] { "ok", "ok", "ok", "ok", "on+ok", "on+ok", "on+ok" })]
    [InlineData(Repair.MiniGame, new[] { "ok", "ok", "ok", "ok", "on", "ok", "ok", "ok", "on", "ok" })]
    public void Each_repair_gives_the_oven_its_own_number_of_bakes(Repair repair, string[] outcomes)
    {
        var data = Baking();

        Assert.Equal(outcomes, Bake(data, outcomes.Length, repair));
    }

    [Fact]
    public void A_bake_that_starts_with_one_use_left_fails_when_the_oven_is_switched_on()
    {
        var data = Baking("00101");

        Assert.True(data.TestOven(0));
        data.CountOvenUse();
        Assert.Equal(0, data.PreostaliBrojUpotrebaPeci);
        Assert.False(data.TestOven(1));
        Assert.Equal(0, data.PokvarenaPec);
    }

    [Fact]
    public void An_oven_left_broken_fails_at_the_start_of_the_next_bake_even_with_uses_left()
    {
        var data = Baking("00003");

        Assert.Equal(["start"], Bake(data, 1));
        // Down from 3 to 2, because the use is counted although the start failed.
        Assert.Equal(2, data.PreostaliBrojUpotrebaPeci);
    }

    [Fact]
    public void The_oven_state_is_written_at_every_change_and_read_back_by_the_next_scene()
    {
        var game = TestGame.Fresh();
        game.Load(LoadingScene.Splash);
        var data = game.Load(LoadingScene.Baking);
        Bake(data, 5);
        Assert.Equal("00000", game.Saved(SaveKeys.GP3));

        data.RepairOvenAfterMiniGame();
        Assert.Equal("00104", game.Saved(SaveKeys.GP3));

        // A further run over the same saves, so the values must come from the record and not from
        // the earlier manager.
        var next = game.NextRun();
        next.Load(LoadingScene.Splash);
        var read = next.Load(LoadingScene.MiniGame);
        Assert.Equal((1, 4), (read.PokvarenaPec, read.PreostaliBrojUpotrebaPeci));
    }
}
