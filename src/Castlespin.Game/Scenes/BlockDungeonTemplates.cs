/*
 * Builds the block dungeon's whole object tree and hands back its BlockDungeon component.
 * BuildBlockDungeon makes an inactive root, gives the dungeon its block pictures, lays out the
 * rows, calls BuildBlock for each cell and then adds the fail line beside the rows' holder.
 * BuildBlock wires a block's views, texts and tweens into its BlockEnemy, with Punch supplying the
 * scale tweens. Sprite names come from BlockKey and BlockFailLineKey, and BlockSpriteKeys lists
 * the same names, so a new picture has to be added there too.
 */
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The block dungeon's field: eight rows of five blocks, the top row first, that sink from above the screen, and
/// the fail line just above the wall.
/// </summary>
public static partial class BattleTemplates
{
    public const int BlockRows = 8;
    public const int BlocksPerRow = 5;
    public const int BlockPictures = 5;
    public static readonly Vector2 BlockSize = new(0.84f, 0.5f);
    /// <summary>
    /// Measured centre to centre: with blocks 0.84 wide it leaves a gap of 0.04. A value below
    /// BlockSize.X would make neighbouring boxes overlap.
    /// </summary>
    public const float BlockColumnSpacing = 0.88f;
    public const float BlockRowSpacing = 0.6f;
    /// <summary>The fail line's height: a little above the wall's top edge.</summary>
    public const float BlockFailLineY = -1.25f;

    public static string BlockKey(int picture) => "Block_" + picture;
    public const string BlockFailLineKey = "BlockFailLine";

    /// <summary>Builds the field, inactive, under <paramref name="parent"/>.</summary>
    public static BlockDungeon BuildBlockDungeon(Transform parent, int rows = BlockRows, int perRow = BlocksPerRow)
    {
        var root = new SceneObject("BlockDungeon", parent, false);
        var dungeon = root.AddComponent<BlockDungeon>();
        var icons = new Sprite[BlockPictures];
        for (int i = 0; i < icons.Length; i++) icons[i] = new Sprite(BlockKey(i));
        dungeon._blockIcons = icons;

        var lines = new SceneObject("BlockLines", root.Transform);
        dungeon._blockLineTrs = lines.Transform;
        for (int row = 0; row < rows; row++)
        {
            var line = new SceneObject("BlockLine_" + row, lines.Transform);
            // Rows go down from the holder's origin: row 0 is at 0 and row 7 at -4.2. Moving the
            // BlockLines object moves the whole field and leaves the fail line where it is.
            line.Transform.LocalPosition = new Vector3(0f, -row * BlockRowSpacing, 0f);
            line.AddComponent<BlockLine>();
            // Centres the row on x = 0 for odd and even counts alike: 5 blocks run from (0 - 2) *
            // 0.88 = -1.76 to 1.76, and 4 blocks from -1.32 to 1.32.
            for (int col = 0; col < perRow; col++)
                BuildBlock(line.Transform, new Vector3((col - (perRow - 1) * 0.5f) * BlockColumnSpacing, 0f, 0f));
        }

        var fail = new SceneObject("BlockFinishLine", root.Transform);
        // A world position, unlike the rows' local ones, so the line gets this height wherever the
        // parent stands when the field is built.
        fail.Transform.Position = new Vector3(0f, BlockFailLineY, 0f);
        var area = fail.AddComponent<BoxShape>();
        // Wider than a default row, which measures 2 * 1.76 + 0.84 = 4.36 from edge to edge, so
        // every column meets the trigger.
        area.Size = new Vector2(5f, 0.06f);
        area.IsTrigger = true;
        var view = fail.AddComponent<SpriteView>();
        view.Sprite = new Sprite(BlockFailLineKey);
        view.Size = new Vector2(4.5f, 0.08f);
        view.SortingLayer = "Wall";
        view.SortingOrder = 5;
        fail.AddComponent<BlockFinishLine>();
        return dungeon;
    }

    private static void BuildBlock(Transform row, Vector3 at)
    {
        var root = new SceneObject("Block", row) { Layer = Layers.Enemy, Tag = "Enemy" };
        root.Transform.LocalPosition = at;
        var block = root.AddComponent<BlockEnemy>();
        root.AddComponent<BoxShape>().Size = BlockSize;

        var body = root.AddComponent<SpriteView>();
        body.Sprite = new Sprite(BlockKey(0));
        body.Size = BlockSize;
        body.SortingLayer = "Enemy";
        block._body = body;
        // the hit: the block flashes, punches and its number pops
        Flash(root, new Color(1f, 0.55f, 0.55f), 0.12f);
        block._bodyTween = Punch(root, 1.12f, 0.12f);

        var copy = new SceneObject("HitFlash", root.Transform);
        var copyView = copy.AddComponent<SpriteView>();
        copyView.Size = BlockSize;
        // Alpha 0 keeps the copy invisible until something raises it. It is a child of its own, so
        // its punch scales it without touching the body.
        copyView.Color = new Color(1f, 1f, 1f, 0f);
        copyView.SortingLayer = "Enemy";
        block._hitTween2 = Punch(copy, 1.2f, 0.15f);

        var hp = new SceneObject("HpTxt", root.Transform);
        var hpTxt = hp.AddComponent<TextView>();
        hpTxt.FontSize = 0.24f;
        hpTxt.Color = Color.White;
        hpTxt.SortingLayer = "Text";
        block._hpTxt = hpTxt;
        block._txtTween = Punch(hp, 1.35f, 0.15f);

        var bonus = new SceneObject("Bonus", root.Transform, false);
        // The upper right corner, pulled in a little: 0.42 - 0.1 = 0.32 across and 0.25 - 0.05 =
        // 0.2 up.
        bonus.Transform.LocalPosition = new Vector3(BlockSize.X * 0.5f - 0.1f, BlockSize.Y * 0.5f - 0.05f, 0f);
        var bonusView = bonus.AddComponent<SpriteView>();
        bonusView.Size = new Vector2(0.26f, 0.26f);
        bonusView.SortingLayer = "Text";
        block._bonusSpr = bonusView;
        var bonusLabel = new SceneObject("BonusTxt", bonus.Transform);
        bonusLabel.Transform.LocalPosition = new Vector3(0f, -0.16f, 0f);
        var bonusTxt = bonusLabel.AddComponent<TextView>();
        bonusTxt.FontSize = 0.16f;
        bonusTxt.Color = new Color(0.7f, 1f, 1f);
        bonusTxt.SortingLayer = "Text";
        bonusTxt.SortingOrder = 1;
        block._bonusTxt = bonusTxt;
        LeaveMarkerRoom(root);
    }

    /// <summary>
    /// The tween starts at the peak and shrinks back to one, so the object ends at its normal size.
    /// </summary>
    private static Tweener Punch(SceneObject obj, float peak, float duration)
    {
        var punch = obj.AddComponent<Tweener>();
        punch.SetType(Tweener.eTWEENTYPE.Scale);
        punch.From = new Vector3(peak, peak, 1f);
        punch.To = Vector3.One;
        punch.Duration = duration;
        return punch;
    }

    public static IEnumerable<string> BlockSpriteKeys()
    {
        for (int i = 0; i < BlockPictures; i++) yield return BlockKey(i);
        yield return BlockFailLineKey;
    }
}
