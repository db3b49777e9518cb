using System.Globalization;

namespace Castlespin.Game;

/// <summary>Start-up holder: process-wide settings and the seven static data tables, kept for the whole run.</summary>
public partial class GameDataMgr : DontDestroy<GameDataMgr>
{
    public SkillDataController SkillDataCtrl { get; private set; } = null!;
    public CardDataController CardDataCtrl { get; private set; } = null!;
    public ArtifactDataController ArtifactDataCtrl { get; private set; } = null!;
    public RuneDataController RuneDataCtrl { get; private set; } = null!;
    public QuestDataController QuestDataCtrl { get; private set; } = null!;
    public AttendanceDataController AttendanceDataCtrl { get; private set; } = null!;
    public CharacterDataController CharacterDataCtrl { get; private set; } = null!;

    /// <summary>True once all seven tables are built.</summary>
    public bool TablesReady { get; private set; }

    protected override void OnSceneStart()
    {
        // a copy that lost to the first instance destroys itself at the end of this frame
        if (!ReferenceEquals(Instance, this)) return;
        SetUp();
    }

    /// <summary>Invariant numbers, 60 frames a second, one touch at a time, then the tables in their fixed order.</summary>
    public void SetUp()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        GameTime.TargetFrameRate = 60;
        Input.MultiTouchEnabled = false;

        SkillDataCtrl = new SkillDataController();
        CardDataCtrl = new CardDataController();
        ArtifactDataCtrl = new ArtifactDataController();
        RuneDataCtrl = new RuneDataController();
        QuestDataCtrl = new QuestDataController();
        AttendanceDataCtrl = new AttendanceDataController();
        CharacterDataCtrl = new CharacterDataController();
        TablesReady = true;
    }
}
