using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// Builds the battle scene "Game". <see cref="GameMgr"/> comes first, so that its scene start, which runs
/// the stored start action, comes before every other scene-start hook of the battle.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";

    public static void Register() => Scenes.Register(Name, Build);

    public static void Build()
    {
        // 1. the battle state and its controllers
        var gmObj = new SceneObject("GameMgr");
        var gm = gmObj.AddComponent<GameMgr>();
        var waveCtrl = new SceneObject("WaveCtrl", gmObj.Transform).AddComponent<WaveCtrl>();
        waveCtrl._chapterList = BattleTemplates.Chapters();
        var dungeonCtrl = new SceneObject("DungeonCtrl", gmObj.Transform).AddComponent<DungeonCtrl>();
        new SceneObject("CardController", gmObj.Transform).AddComponent<CardController>();
        new SceneObject("WantedCtrl", gmObj.Transform).AddComponent<WantedCtrl>();
        gm.BossDieReward = new SceneObject("BossDieReward", gmObj.Transform, false);
        BattleTemplates.DressBossDieReward(gm.BossDieReward);

        // 2. the battlefield
        var camObj = new SceneObject("Main Camera");
        camObj.Transform.LocalPosition = BattleLayout.CameraPosition;
        var cam = camObj.AddComponent<Camera2D>();
        cam.OrthographicSize = BattleLayout.CameraSize;
        cam.BackgroundColor = Color.FromBytes(52, 74, 58);
        camObj.AddComponent<CameraController>();
        // the field keeps its 1 : 2 view on every window shape, banded at the sides or above and below
        camObj.AddComponent<InGameCameraResolution>();

        var field = new SceneObject("Battlefield");
        var wallObj = new SceneObject("Wall", field.Transform) { Layer = Layers.Wall, Tag = "Wall" };
        wallObj.Transform.LocalPosition = BattleLayout.WallPosition;
        // the body enemies and their shots meet stands apart from the picture, so the hit shake never moves it
        var wallBody = new SceneObject("WallBody", field.Transform) { Layer = Layers.Wall, Tag = "Wall" };
        wallBody.Transform.LocalPosition = BattleLayout.WallPosition;
        wallBody.AddComponent<BoxShape>().Size = BattleLayout.WallSize;
        var wallView = wallObj.AddComponent<SpriteView>();
        wallView.Sprite = new Sprite("Wall_0");
        wallView.Size = BattleLayout.WallSize;
        var wall = wallObj.AddComponent<Wall>();
        wall._spriteRednerer = wallView;
        BattleTemplates.Dress(wall);

        BattleTemplates.AddSideColliders(field.Transform);

        var shieldObj = new SceneObject("WallShield", field.Transform, false);
        shieldObj.Transform.LocalPosition = BattleLayout.WallPosition;
        var shieldView = shieldObj.AddComponent<SpriteView>();
        shieldView.Sprite = new Sprite("WallShield");
        shieldView.Size = BattleLayout.WallSize;
        var shield = shieldObj.AddComponent<WallShield>();
        BattleTemplates.Dress(shield);

        dungeonCtrl.BlockDungeon = BattleTemplates.BuildBlockDungeon(field.Transform);

        var heroObj = new SceneObject("Player", field.Transform);
        heroObj.Transform.LocalPosition = BattleLayout.HeroPosition;
        var fire = new SceneObject("FirePosition", heroObj.Transform);
        fire.Transform.LocalPosition = BattleLayout.FireOffset;
        var bodyView = new SceneObject("Body", heroObj.Transform).AddComponent<SpriteView>();
        var weaponView = new SceneObject("Weapon", heroObj.Transform).AddComponent<SpriteView>();
        var player = heroObj.AddComponent<Player>();
        player._body = bodyView;
        player._weapon = weaponView;
        BattleTemplates.Dress(player);
        var skills = new SceneObject("SkillController", heroObj.Transform).AddComponent<SkillController>();
        BattleTemplates.DressSkills(skills);

        // 3. the interface and its registry
        var (ui, hpBar, shieldBar) = BattleScreenBuild.Build();
        // the sprite catalogs: the hero's look and the battle panels' icons
        SpriteCatalogTemplate.SpriteMgr.Make();

        // 4. the pools
        var poolObj = new SceneObject("PoolMgr");
        poolObj.AddComponent<PoolMgr>();
        var projectiles = new SceneObject("ProjectilePool", poolObj.Transform).AddComponent<ProjectilePool>();
        projectiles._origin = BattleTemplates.Projectiles();
        new SceneObject("EnemyProjectilePool", poolObj.Transform).AddComponent<EnemyProjectilePool>()._origin = BattleTemplates.EnemyShots();
        new SceneObject("StunObjPool", poolObj.Transform).AddComponent<StunObjPool>()._origin = BattleTemplates.StunMarkers();
        new SceneObject("DamageTextPool", poolObj.Transform).AddComponent<DamageTextPool>()._origin = BattleTemplates.DamageTexts();
        new SceneObject("EffectPool", poolObj.Transform).AddComponent<EffectPool>()._origin = BattleTemplates.Effects();
        new SceneObject("WantedBossPool", poolObj.Transform).AddComponent<WantedBossPool>()._origin = BattleTemplates.WantedBosses();
        new SceneObject("UtilEnemyPool", poolObj.Transform).AddComponent<EnemyPool>()._origin = BattleTemplates.UtilEnemies();

        // scene references of the battle state
        gm.Player = player;
        gm.SkillController = skills;
        gm._wall = wall;
        gm.WallShield = shield;
        gm._hpBar = hpBar;
        gm._shieldHpBar = shieldBar;
        ui._uiCam = cam;
    }
}
