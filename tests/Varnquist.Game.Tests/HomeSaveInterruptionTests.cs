using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

/// <summary>
/// The home's saves of several records, the process killed before each change of the folder they make: the next
/// start finds the whole change or none of it, never coins paid for nothing or paid twice.
/// </summary>
public sealed class HomeSaveInterruptionTests
{
    public static TheoryData<string> Cases() => HomeSaves.Names("an equipment chest bought", "an item sold",
        "an item equipped and the equipment screen closed", "a race and gender chosen and the character panel closed",
        "a stat upgrade bought", "a login bonus claimed");

    [Theory]
    [MemberData(nameof(Cases))]
    public void Killed_before_any_change_of_the_folder_the_next_start_has_the_whole_save_or_none_of_it(string name)
    {
        var moment = HomeSaves.Named(name);
        // Once without a fault: what the save leaves, and how many changes of the folder it makes.
        var (before, after, changes) = Run(moment, dieBefore: -1);
        Assert.NotEqual(before, after);
        Assert.True(changes > 0, "the save changed nothing in the folder");

        for (int dieBefore = 0; dieBefore < changes; dieBefore++)
        {
            var (_, found, _) = Run(moment, dieBefore);
            Assert.True(found == before || found == after,
                $"killed before change {dieBefore} of {changes}: the next start has\n{found}\nneither\n{before}\nnor\n{after}");
        }
    }

    /// <summary>The save, the process killed before change <paramref name="dieBefore"/> (none when negative): what the folder held before and holds after, and the changes made.</summary>
    static (Holdings Before, Holdings After, int Changes) Run(HomeSave moment, int dieBefore)
    {
        using var home = new HomeFixture(dm =>
        {
            moment.Arrange(dm);
            Holdings.SaveAll(dm);
        });
        moment.Open(home);
        var before = Holdings.OnDisk(home.Host);
        var faulty = FaultyDataDirectory.Install();
        faulty.DieBefore(dieBefore);

        var killed = Record.Exception(() => moment.Save(home));

        Assert.True(dieBefore < 0 ? killed == null : killed is ProcessKilled, $"{killed}");
        return (before, Holdings.OnDisk(home.Host), faulty.Changes);
    }
}
