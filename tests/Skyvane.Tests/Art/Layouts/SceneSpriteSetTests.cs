using Skyvane.Core.Assets;
using Skyvane.Data;
using Skyvane.Engine.Resources;
using Skyvane.Engine.Scene;
using Skyvane.Merge;

namespace Skyvane.Tests.Art.Layouts;

[Collection(GameCollection.Name)]
public class SceneSpriteSetTests
{
    // The scene shop and the main screen read one set under one name: a second registration under that name once
    // replaced the shop's pictures with the board's skies, and the shop showed blank tiles.
    [Fact]
    public void TheSceneSet_HoldsEveryScenesPictureAndSky()
    {
        using var session = GameTestReset.Fresh();
        GameResources.Register(session.Loop.Resources);
        var template = session.Loop.Resources.Load<Template>(SceneViewMediator.TextureSet);
        Assert.NotNull(template);
        var set = GameObject.Instantiate(template).GetComponent<SpriteResComponent>();
        Assert.NotNull(set);

        var scenes = GameGlobalData.sceneJson;
        foreach (var scene in scenes) Assert.True(set.HasSprite(scene.PicName!), "no picture " + scene.PicName);
        // The board's day and night skies.
        for (int row = 0; row < 2; row++) Assert.True(set.HasSprite(scenes[row].RecName!), "no sky " + scenes[row].RecName);
    }
}
