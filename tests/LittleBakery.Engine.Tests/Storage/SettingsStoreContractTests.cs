/*
 * Runs the same assertions against the JSON and the in-memory store, so code tested with one can
 * rely on the other. Create turns the store name in each test row into a fresh instance; the tests
 * then use only ISettingsStore. A new implementation needs a case in Create and its name in both
 * KindCases and the InlineData rows.
 */
using LittleBakery.Engine.Logging;
using LittleBakery.Engine.Storage;

namespace LittleBakery.Engine.Tests.Storage;

/// <summary>What game code may rely on from any store, checked against every implementation.</summary>
public sealed class SettingsStoreContractTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    private ISettingsStore Create(string kind) => kind switch
    {
        "json" => new JsonSettingsStore(_dir.File("settings.json"), new MemoryLog()),
        "memory" => new MemorySettingsStore(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    public static TheoryData<string, string, string, int, bool> KindCases
    {
        get
        {
            // store, writes ("s:" string / "i:" int, in order), string read, int read, key present
            var cases = new TheoryData<string, string, string, int, bool>();
            foreach (var store in new[] { "json", "memory" })
            {
                cases.Add(store, "", "<none>", -1, false);
                cases.Add(store, "s:5", "5", -1, true);
                cases.Add(store, "i:5", "<none>", 5, true);
                cases.Add(store, "s:", "", -1, true);
                cases.Add(store, "i:0", "<none>", 0, true);
                cases.Add(store, "s:7,i:8", "<none>", 8, true);
                cases.Add(store, "i:8,s:7", "7", -1, true);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(KindCases))]
    public void Strings_and_ints_stay_apart_and_the_last_write_decides_the_kind(
        string store, string writes, string expectedString, int expectedInt, bool present)
    {
        var settings = Create(store);
        // Removing empty entries makes "" mean no writes, while "s:" stores an empty string, which
        // counts as present.
        foreach (var write in writes.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (write.StartsWith("s:", StringComparison.Ordinal))
            {
                settings.SetString("k", write[2..]);
            }
            else
            {
                settings.SetInt("k", int.Parse(write[2..], System.Globalization.CultureInfo.InvariantCulture));
            }
        }

        // The first pass reads before any save, the second after one.
        for (var pass = 0; pass < 2; pass++)
        {
            Assert.Equal(expectedString, settings.GetString("k", "<none>"));
            Assert.Equal(expectedInt, settings.GetInt("k", -1));
            Assert.Equal(present, settings.HasKey("k"));

            // Saving must not change what is read.
            settings.Save();
        }
    }

    [Theory]
    [InlineData("json")]
    [InlineData("memory")]
    public void Keys_are_case_sensitive(string store)
    {
        var settings = Create(store);
        settings.SetInt("MusicOn", 1);

        Assert.False(settings.HasKey("musicon"));
        // With no default given, a missing int reads as 0.
        Assert.Equal(0, settings.GetInt("MUSICON"));
    }
}
