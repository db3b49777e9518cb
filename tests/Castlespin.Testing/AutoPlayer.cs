namespace Castlespin.Testing;

/// <summary>
/// Plays a battle headless, a chapter or a dungeon: taps on through a new player's tutorial, takes the first offer of an open choice as soon as it is placed,
/// takes the boss reward, every card carrier's offer and every bounty, and otherwise spins once the machine has stood free for half a second of game
/// time (so the rewards that wait for an idle machine get their turn) and a spin can be paid. Call it once per frame;
/// it allocates nothing itself.
/// </summary>
public static class AutoPlayer
{
    /// <summary>Game seconds the machine stands free after a spin's result before the next spin.</summary>
    public const double SpinWait = 0.5;

    public static int Spins { get; private set; }
    public static int Picks { get; private set; }
    public static int Rewards { get; private set; }
    public static int Bounties { get; private set; }

    /// <summary>On by default; a test whose battle was pinned before the bounty came may leave the offers standing.</summary>
    public static bool TakeBounties { get; set; } = true;
    public static int Taps { get; private set; }

    private static double _freeSince = -1;

    public static void Reset()
    {
        Spins = 0;
        Picks = 0;
        Rewards = 0;
        Bounties = 0;
        TakeBounties = true;
        Taps = 0;
        _freeSince = -1;
    }

    public static void Act()
    {
        var ui = GameUIMgr.Instance;
        var gm = GameMgr.Instance;
        if (ui == null || gm == null) return;

        // a new player's tutorial: its taps go first, and nothing is pressed through its blocker
        var tutorial = ui.UI_Front?._tutorialPanel;
        if (tutorial != null && tutorial.SceneObject.ActiveInHierarchy)
        {
            if (tutorial.IsWaiting)
            {
                tutorial.OnClickNext();
                Taps++;
                return;
            }
            if (tutorial._touchBlock is { ActiveSelf: true }) return;
        }

        var skill = ui.UI_Front?.SkillSelectPanel?._skillSelect;
        if (skill != null && skill.SceneObject.ActiveSelf)
        {
            if (!skill.IsClosing && skill.Offers.Count > 0)
            {
                skill.Offers[0].OnClickSelect();
                Picks++;
            }
            return;
        }
        var card = ui.UI_Front?.CardSelectPanel?._cardSelect;
        if (card != null && card.SceneObject.ActiveSelf)
        {
            if (!card.IsClosing)
            {
                if (card.CardOffers.Count > 0) card.CardOffers[0].OnClickSelect();
                else if (card.StatOffers.Count > 0) card.StatOffers[0].OnClickSelect();
                else return;
                Picks++;
            }
            return;
        }

        var dice = ui.UI_Front?.BossReward_Dice;
        if (dice != null && dice.SceneObject.ActiveSelf)
        {
            // the entries come on the dice's first frame
            if (dice.RewardObjs.Count > 0)
            {
                TakeDice(dice);
                Rewards++;
            }
            return;
        }
        var offer = ui.UI_Front?.CardEnemyReward;
        if (offer != null && offer.SceneObject.ActiveSelf)
        {
            if (offer.Offered != null && offer._getBtn is { ActiveSelf: true })
            {
                offer.OnClickGet();
                Rewards++;
            }
            return;
        }

        var bounty = ui.UI_Front?._wantedPopup;
        if (bounty != null && bounty.SceneObject.ActiveSelf)
        {
            bounty.OnClickChallenge();
            Bounties++;
            return;
        }

        if (gm.IsFinish || gm.DungeonCtrl is { IsFinish: true }) return;
        var bottom = ui.UI_Bottom;
        if (TakeBounties && bottom?._wantedBtn is { ActiveSelf: true })
        {
            bottom.OnClickWanted();
            return;
        }
        if (bottom?.Machine == null || !bottom.Machine.CanSpin())
        {
            _freeSince = -1;
            return;
        }
        if (_freeSince < 0) _freeSince = GameTime.Time;
        if (GameTime.Time - _freeSince < SpinWait - 1e-9) return;
        if (gm.LockWaveCount > 0) return;
        if (gm.FreeSlotCount <= 0 && (int)gm.Coin < (int)gm.Cost) return;
        bottom.OnClickSpin();
        _freeSince = -1;
        Spins++;
    }

    /// <summary>Marks the first entries the dice asks for and takes them.</summary>
    public static void TakeDice(BossReward_Dice dice)
    {
        for (int i = 0; i < dice.RewardObjs.Count && dice.SelectIndex.Count < dice.RequiredCount; i++)
            if (!dice.RewardObjs[i].IsMarked) dice.RewardObjs[i].OnClickSelect();
        dice.OnClickGet();
    }
}
