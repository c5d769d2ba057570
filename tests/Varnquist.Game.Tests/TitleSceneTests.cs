/*
 * Loads the game's first scene on a headless host, runs two frames, then looks up objects by name
 * to check that both titles, the crest's sprite and a main camera are there.
 */
using Varnquist.Engine;
using Varnquist.Engine.Testing;

namespace Varnquist.Game.Tests;

public sealed class TitleSceneTests
{
    [Fact]
    public void The_first_scene_shows_the_name_in_both_languages_over_a_sprite()
    {
        using var host = new HeadlessHost();
        GameSetup.Register();
        host.LoadScene(GameSetup.FirstScene);
        host.RunFrames(2);

        Assert.Equal("Varnquist", SceneObject.FindActive("TitleEn")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal("ヴァルンクイスト", SceneObject.FindActive("TitleJp")!.GetComponent<TextLabel>()!.Text);
        Assert.NotNull(SceneObject.FindActive("Crest")!.GetComponent<SpriteRenderer>()!.Sprite);
        Assert.NotNull(Camera.Main);
    }
}
