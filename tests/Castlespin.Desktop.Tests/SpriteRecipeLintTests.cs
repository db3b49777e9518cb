using System.Collections;
using System.Reflection;
using Castlespin.Desktop.Art;
using Castlespin.Game;
using Castlespin.Testing;

namespace Castlespin.Desktop.Tests;

/// <summary>
/// Every sprite key the game can show has a recipe: the keys the catalogs and templates list, the literal keys in
/// the game's source, and every sprite actually held by the scenes and by one object of each template their
/// pools hold, found by walking them headless.
/// </summary>
[Collection("Engine")]
public sealed class SpriteRecipeLintTests
{
    [Fact]
    public void Every_sprite_the_game_can_show_has_a_recipe()
    {
        var keys = new SortedDictionary<string, string>(StringComparer.Ordinal); // key → where it was found
        void Add(string key, string where) => keys.TryAdd(key, where);

        foreach (var k in SpriteKeys.All()) Add(k, "SpriteKeys.All");
        foreach (var k in UiArt.Keys) Add(k, "UiArt.Keys");
        foreach (var k in RewardArt.Keys) Add(k, "RewardArt.Keys");
        foreach (var k in LobbyArt.Keys()) Add(k, "LobbyArt.Keys");
        foreach (var k in BattleTemplates.AllSpriteKeys()) Add(k, "BattleTemplates.AllSpriteKeys");
        foreach (var look in BattleTemplates.EffectLooks) Add(look.Sprite, "BattleTemplates.EffectLooks");
        Add(BattleTemplates.HpBarBackKey, "BattleTemplates.HpBarBackKey");
        Add(BattleTemplates.HpBarFillKey, "BattleTemplates.HpBarFillKey");

        int fromSource = SourceKeys(Add);
        int walked = WalkScenes(Add);

        var recipes = ArtCatalog.Build();
        var missing = keys.Where(kv => !recipes.ContainsKey(kv.Key)).Select(kv => $"{kv.Key} ({kv.Value})").ToList();
        Assert.Empty(missing);
        Assert.True(fromSource >= 10, $"only {fromSource} sprite keys in the source: the scan lost them");
        Assert.True(walked >= 50, $"only {walked} sprite keys in the scenes: the walk lost them");
    }

    // literal keys handed to sprites and to the builders that make them
    private static int SourceKeys(Action<string, string> add)
    {
        var scan = new SourceScan(SourceScan.GameSourceFolder());
        int count = 0;
        void Take(SourceScan.Call call, int arg)
        {
            if (arg >= call.Args.Length) return;
            foreach (var key in scan.StringValues(call.Args[arg]))
            {
                add(key, call.Where);
                count++;
            }
        }
        foreach (var call in scan.Calls("Sprite")) Take(call, 0); // new Sprite(..), UiArt.Sprite(..)
        foreach (var call in scan.Calls("EffectLook")) Take(call, 0);
        foreach (var call in scan.Calls("Ball", "Blast", "Marker", "Look", "PlainUnit")) Take(call, 1);
        foreach (var call in scan.Calls("Button"))
            if (call.Receiver == "UiBuild") Take(call, 4);
        return count;
    }

    // a new player's way in (title, then the first battle), the lobby and the popup showcase
    private static int WalkScenes(Action<string, string> add)
    {
        var store = Directory.CreateTempSubdirectory("castlespin-lint-");
        try
        {
            using var host = new HeadlessHost(7);
            AppInfo.DataDirectory = store.FullName;
            using var cloud = LocalCloud.Install(store.FullName);
            GameScenes.Register();
            var walker = new SpriteWalker(add);

            AccountMgr.Remember(eAUTH_TYPE.Guest);
            Scenes.Load(EnumName.Of(eSCENESTATE.Title));
            host.Step();
            walker.WalkScene("Title");
            Assert.True(host.RunUntil(() =>
            {
                // the terms panel, then the player agrees
                if (TitleUIMgr.Instance?._termsOfServiceAgree is { SceneObject.ActiveSelf: true } terms)
                {
                    walker.WalkScene("Title");
                    terms.OnClickAgree();
                }
                return Scenes.Current == GameScene.Name;
            }, 5), "the first battle never loaded");
            host.Step(2);
            walker.WalkScene(GameScene.Name);
            foreach (var scene in new[] { EnumName.Of(eSCENESTATE.Main), GameScenes.PopupShowcase })
            {
                Scenes.Load(scene);
                host.Step(3);
                walker.WalkScene(scene);
            }
            return walker.Count;
        }
        finally
        {
            AppInfo.DataDirectory = null;
            try { store.Delete(recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Collects the key of every sprite reachable from the live objects' components: sprite fields, lists and arrays
    /// of them, the plain objects that hold them (animation clips, sprite groups), and the templates, one object of
    /// each made under a switched-off holder so that none of its hooks run.
    /// </summary>
    private sealed class SpriteWalker(Action<string, string> add)
    {
        private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
        private readonly HashSet<string> _keys = new(StringComparer.Ordinal);
        private readonly Queue<(SceneObject Root, string Where)> _pending = new();
        private SceneObject? _holder;

        public int Count => _keys.Count;

        public void WalkScene(string scene)
        {
            _holder = new SceneObject("SpriteLintHolder", null, false);
            foreach (var root in GameLoop.RootObjects.ToList())
                if (root != _holder) _pending.Enqueue((root, scene + "/" + root.Name));
            while (_pending.Count > 0)
            {
                var (root, where) = _pending.Dequeue();
                foreach (var component in root.GetComponentsInChildren<Component>(true))
                    if (_seen.Add(component)) WalkFields(component, $"{where}/{component.SceneObject.Name}:{component.GetType().Name}", 0);
            }
        }

        private void WalkFields(object owner, string where, int depth)
        {
            for (var t = owner.GetType(); t != null && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(Fields))
                    if (!f.FieldType.IsPrimitive && f.FieldType != typeof(string) && !typeof(Delegate).IsAssignableFrom(f.FieldType))
                        Visit(f.GetValue(owner), where, depth);
        }

        private void Visit(object? value, string where, int depth)
        {
            switch (value)
            {
                case null or SceneObject or Component or Transform or string:
                    return; // objects are walked from the scene, each once
                case Sprite sprite:
                    if (_keys.Add(sprite.Key)) add(sprite.Key, where);
                    return;
                case Template template:
                    if (!_seen.Add(template)) return;
                    _pending.Enqueue((template.Make(_holder!.Transform), $"{where}→{template.Name}"));
                    return;
            }
            if (depth > 6 || value.GetType().IsPrimitive || value.GetType().IsEnum || !_seen.Add(value)) return;
            if (value is IDictionary dictionary)
            {
                foreach (var v in dictionary.Values) Visit(v, where, depth + 1);
                return;
            }
            if (value is IEnumerable items)
            {
                foreach (var v in items) Visit(v, where, depth + 1);
                return;
            }
            // plain holders of the game's own, boxed structs included
            var ns = value.GetType().Namespace ?? "";
            if (ns.StartsWith("Castlespin", StringComparison.Ordinal)) WalkFields(value, where, depth + 1);
        }
    }
}
