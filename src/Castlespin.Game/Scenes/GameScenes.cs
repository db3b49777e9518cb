namespace Castlespin.Game;

/// <summary>Registers every scene of the game by name, and loads the packaged texts the scenes show.</summary>
public static class GameScenes
{
    public const string PopupShowcase = "PopupShowcase";

    public static void Register()
    {
        LoadContent();
        Scenes.Register(EnumName.Of(eSCENESTATE.Title), BuildTitle);
        Scenes.Register(EnumName.Of(eSCENESTATE.Main), WayInFirst.Guard(eSCENESTATE.Main, BuildMain));
        Scenes.Register(GameScene.Name, WayInFirst.Guard(eSCENESTATE.Game, GameScene.Build));
        Scenes.Register(PopupShowcase, PopupShowcaseScene.Build);
    }

    /// <summary>The terms file, once per run.</summary>
    public static void LoadContent()
    {
        TextResources.AddAssembly(typeof(GameScenes).Assembly);
        if (!Terms.Has(PopupMgr.OkTerm)) Terms.LoadResource("terms.csv");
    }

    // the title scene is loaded once, at launch: it brings the managers that live for the whole run
    private static void BuildTitle() => TitleScene.Build();

    private static void BuildMain() => LobbyScene.Build();
}
