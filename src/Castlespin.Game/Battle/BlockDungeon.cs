using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The block dungeon's field: rows of numbered blocks that sink toward the fail line. Built when first activated,
/// with the tougher rows on top.
/// </summary>
public class BlockDungeon : Behaviour
{
    public const float SinkSpeed = 0.1f;
    public static readonly Vector3 StartPosition = new(0f, 5.7f, 0f);

    public Transform? _blockLineTrs;
    public BlockLine[] _blockLines = [];
    public Sprite[] _blockIcons = [];

    public static double BaseHp(int level) => MathF.Pow(level, 1.55f) * 10000f;

    protected override void OnCreated()
    {
        _blockLines = SceneObject.GetComponentsInChildren<BlockLine>(true).ToArray();
        int k = _blockLines.Length;
        double hp = BaseHp(BattleMgr.Instance?.SelectDungeonLevel ?? 1);
        for (int i = 0; i < k; i++) _blockLines[i].Init(hp, k - 1 - i);
        if (_blockLineTrs != null) _blockLineTrs.Position = StartPosition;
    }

    protected override void OnSceneStart()
    {
        SoundMgr.Instance?.PlayBGM(eAUDIOCLIP_BGM.BlockDungeon);
        var ui = GameUIMgr.Instance;
        ui?.UI_Top?.SetBlockDungeon();
        ui?.UI_Castle?.SetActive(false);
        ui?.UI_Top?.PlayGauge?.SceneObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (_blockLineTrs == null) return;
        var p = _blockLineTrs.Position;
        _blockLineTrs.Position = p with { Y = p.Y - SinkSpeed * GameTime.DeltaF };
    }

    public bool IsFinish()
    {
        foreach (var line in _blockLines)
            if (!line.IsClear()) return false;
        return true;
    }

    // the picture changes nothing in the run, so it draws from the presentation stream
    public Sprite? GetRandomBlock() => _blockIcons.Length == 0 ? null : _blockIcons[GameRandom.Presentation.Range(0, _blockIcons.Length)];
}
