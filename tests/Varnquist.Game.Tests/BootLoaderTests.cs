using Varnquist.Engine;
using Varnquist.Engine.Testing;
using Varnquist.Game;

namespace Varnquist.Game.Tests;

public sealed class BootLoaderTests
{
    static readonly string[] Keys = { "Locale", "Locale-ja", "Locale-en" };

    /// <summary>Stands for a battle template: its creation looks for the battle's controller and fails without it.</summary>
    sealed class NeedsBattleManager : Component
    {
        public static int Created;

        protected override void OnCreate()
        {
            Created++;
            _ = SceneObject.FindActive("BattleManager") ?? throw new InvalidOperationException("no BattleManager");
        }
    }

    /// <summary>Boots with three preload folders of its own holding the given numbers of templates.</summary>
    static LoadObj Boot(HeadlessHost host, params int[] templatesPerFolder)
    {
        GameSetup.Register();
        var folders = new string[templatesPerFolder.Length];
        for (int f = 0; f < folders.Length; f++)
        {
            folders[f] = $"BootTest{f}";
            foreach (var old in Assets.PathsUnder(folders[f])) Assets.Remove(old);
            for (int i = 0; i < templatesPerFolder[f]; i++)
                Assets.RegisterTemplate($"{folders[f]}/T{i}", () =>
                {
                    var o = new SceneObject("Probe");
                    o.AddComponent<NeedsBattleManager>();
                    return o;
                });
        }
        NeedsBattleManager.Created = 0;
        host.LoadScene(GameSetup.FirstScene);
        var loader = LoadObj.Instance!;
        loader.loadDirectory = folders;
        return loader;
    }

    /// <summary>Every text the bar shows while the condition is false, in order, each once.</summary>
    static List<string> TextsUntil(HeadlessHost host, LoadObj loader, Func<bool> done, float seconds = 5f)
    {
        var seen = new List<string>();
        host.RunUntil(() =>
        {
            var t = loader.loadingText.Text;
            if (t.Length > 0 && (seen.Count == 0 || seen[^1] != t)) seen.Add(t);
            return done();
        }, seconds);
        return seen;
    }

    [Fact]
    public void The_size_queries_go_out_half_a_second_after_the_first_frame_in_key_order()
    {
        using var host = new HeadlessHost();
        Boot(host, 0, 0, 0);
        var content = host.Fakes.Content;

        host.RunSeconds(0.45f);
        Assert.Empty(content.SizeQueries);
        host.RunSeconds(0.1f);
        Assert.Equal(Keys, content.SizeQueries.Select(q => q.Key));
    }

    [Theory]
    [InlineData("Locale", "Locale-ja", "Locale-en")]
    [InlineData("Locale-en", "Locale", "Locale-ja")]
    [InlineData("Locale-ja", "Locale-en", "Locale")]
    public void Up_to_date_answers_in_any_order_add_a_third_each_and_the_english_answer_starts_the_preload(
        string first, string second, string third)
    {
        using var host = new HeadlessHost();
        var loader = Boot(host, 2, 1, 3);
        var content = host.Fakes.Content;
        host.RunSeconds(0.6f);

        bool english = false;
        foreach (var key in new[] { first, second, third })
        {
            content.AnswerSize(key, 0);
            english |= key == "Locale-en";
            Assert.Equal("No updated data", loader.loadingText.Text);
            // Only the English answer starts the preload, whatever came before it.
            Assert.Equal(english, loader.Copies != null);
        }
        Assert.Equal(99.999f, loader.loadingSlider.Value, 3);

        var texts = TextsUntil(host, loader, () => loader.loadingText.Text == "LOADING...100%");
        // The last copy's 88 % is replaced by 100 % within the same frame, so no frame shows it.
        Assert.Equal(new[]
        {
            "No updated data", "LOADING...0%", "LOADING...16%", "LOADING...33%",
            "LOADING...66%", "LOADING...77%", "LOADING...100%",
        }, texts);
        Assert.Equal(100f, loader.loadingSlider.Value);
    }
}
