using System.Collections;
using System.Globalization;

namespace Castlespin.Game;

/// <summary>Taking the signed-in player into the game, and the rating prompts.</summary>
public partial class GameDataMgr
{
    private const int RatePromptLevel = 5;
    private const int ReviewLevel = 100;
    private const int RateChapterIndex = 5;
    private const int ClearedWave = 51;

    /// <summary>The network watch; set when the title scene is built. The chapter play switches it off, the end of a battle on.</summary>
    public NetworkMgr? NetworkMgr;

    /// <summary>After sign-in: to the lobby, or straight into the first chapter while the battle tutorial is not cleared.</summary>
    public void ConnectGame()
    {
        var data = PlayerDataMgr.Instance?.GameData;
        var battle = BattleMgr.Instance;
        var scenes = LoadSceneMgr.Instance;
        if (data is null || battle is null || scenes is null)
        {
            Log.Error("ConnectGame needs the loaded game document, BattleMgr and LoadSceneMgr.");
            return;
        }

        if (data.TutorialClear)
        {
            battle.Login();
            scenes.LoadSceneAsync(eSCENESTATE.Main);
        }
        else
        {
            int chapter = data.CurrentChapter;
            data.PlayCountArray[chapter] = SaveCounter.Add(data.PlayCountArray[chapter], 1);
            battle.Login();
            battle.SetPlayEvent(StartChapter);
            scenes.LoadSceneAsync(eSCENESTATE.Game);
            FBAnalytics.SendEvent(string.Format(CultureInfo.InvariantCulture, "Chapter_{0}_Start_{1}",
                chapter + 1, data.PlayCountArray[chapter]));
        }

        var database = DatabaseMgr.Instance;
        database?.SaveAccountData();
        database?.SaveGameData();

        var analytics = TpPluginSystem.Instance?.AnalyticsProp;
        if (analytics is null) return;
        var parameters = analytics.GetBaseParam(true);
        parameters.Add(new TpParameter("no_ads", data.P_AdRemovePackage ? "1" : "0"));
        analytics.TargetEvent(Analytics.Appsflyer, IngameEventType.None, "launch", [parameters]);
    }

    /// <summary>The start action of a chapter, run once by the battle scene.</summary>
    public static void StartChapter()
    {
        BattleMgr.Instance!.GameType = eGAME_TYPE.Chapter;
        GameMgr.Instance!.WaveCtrl.Play();
    }

    /// <summary>
    /// Called each time the level-up rewards close. Each prompt's flag is saved before the player answers,
    /// so no prompt is ever shown twice.
    /// </summary>
    public void ShowRating()
    {
        Log.Info("ShowRating");
        var data = PlayerDataMgr.Instance?.GameData;
        if (data is null) return;

        if (!data.IsRate && data.PlayerLevel >= RatePromptLevel)
        {
            data.IsRate = true;
            DatabaseMgr.Instance?.SaveGameData();
            ShowRatePopup();
        }
        if (!data.IsRate2 && data.PlayerLevel >= ReviewLevel)
        {
            data.IsRate2 = true;
            DatabaseMgr.Instance?.SaveGameData();
            RequestReview();
        }
        if (!data.IsRate3 && data.LastWaveArray is { Length: > RateChapterIndex } waves && waves[RateChapterIndex] >= ClearedWave)
        {
            data.IsRate3 = true;
            DatabaseMgr.Instance?.SaveGameData();
            ShowRatePopup();
        }
    }

    private static void ShowRatePopup()
    {
        PopupMgr.Instance?.ShowOkCancelPopup(Terms.Get("평가하기"), Terms.Get("평가문구"),
            OpenStorePage, null, "확인", "취소");
    }

    private static void OpenStorePage() => AppInfo.OpenLink(Util.GAME_URL);

    public void RequestReview() => StartRoutine(LaunchReviewFlow());

    /// <summary>The store's in-app review: request the flow, then launch it; whatever either step answers, the game
    /// carries on.</summary>
    public IEnumerator LaunchReviewFlow()
    {
        var request = AppInfo.RequestReviewFlowAsync();
        while (!request.IsCompleted) yield return null;
        var granted = request.IsCompletedSuccessfully ? ResultOf(request) : default;
        var requestError = !request.IsCompletedSuccessfully ? FailureName(request)
            : granted.Error != ReviewError.None || granted.Info is null ? EnumName.Of(granted.Error == ReviewError.None ? ReviewError.InternalError : granted.Error)
            : null;
        if (requestError is not null)
        {
            Log.Warning("리뷰 요청 실패: " + requestError);
            yield break;
        }

        var launch = AppInfo.LaunchReviewFlowAsync(granted.Info!);
        while (!launch.IsCompleted) yield return null;
        var launched = launch.IsCompletedSuccessfully ? ResultOf(launch) : ReviewError.None;
        var launchError = !launch.IsCompletedSuccessfully ? FailureName(launch)
            : launched != ReviewError.None ? EnumName.Of(launched)
            : null;
        if (launchError is not null)
        {
            Log.Warning("리뷰 실행 실패: " + launchError);
            yield break;
        }
        Log.Info("리뷰 요청 성공!");
    }

    private static string FailureName(Task task) => task.Exception?.GetBaseException().GetType().Name ?? "Canceled";

    // a routine cannot await: it polls until the task is done, and reading a finished task never blocks
#pragma warning disable RS0030
    private static T ResultOf<T>(Task<T> finished) => finished.Result;
#pragma warning restore RS0030
}
