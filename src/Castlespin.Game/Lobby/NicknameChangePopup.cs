using System.Text.RegularExpressions;

namespace Castlespin.Game;

/// <summary>
/// The rename: local rules first (spaces, length, reserved words, letters and digits only, no lone jamo), then a
/// confirmation, then the database makes the name unique. The first change is free, later ones cost 1000 gems,
/// spent only once the new name is stored. One attempt at a time: the buttons and the back key rest meanwhile.
/// </summary>
public partial class NicknameChangePopup : Popup
{
    public const string NoticeTerm = "안내";
    public const string AskBody = "닉네임 변경안내";
    public const string SpaceTerm = "M_공백 사용 불가";
    public const string LengthTerm = "M_글자 수 제한";
    public const string WordTerm = "M_사용 불가 단어 포함";
    public const string SymbolTerm = "M_특수 기호 포함";
    public const string FailedTerm = "M_닉네임 변경 실패";
    public const int Price = 1000;
    public static readonly string[] WordLists = ["Badword_1", "Badword_2", "Badword_3"];

    // \z, not $: "$" also matches before a final line feed, which would let "abc\n" through
    [GeneratedRegex(@"^[\p{L}\p{N}]+\z")]
    private static partial Regex NicknamePattern();

    public static readonly Regex nicknameRegex = NicknamePattern();

    public UiInput? _input;
    public UiButton? _btn;
    public UiButton? _priceBtn;
    public HashSet<string> _badWords = new(StringComparer.Ordinal);
    public bool _isGemChange;

    protected override void OnCreated() => LoadWords(_badWords);

    /// <summary>Every reserved word of the packaged lists, split at commas and line feeds; a missing list is skipped.</summary>
    public static void LoadWords(HashSet<string> into)
    {
        foreach (var list in WordLists)
        {
            if (!TextResources.TryLoad(list, out var text)) continue;
            foreach (var piece in text.Split([',', '\n']))
            {
                var word = piece.Trim();
                if (word.Length > 0) into.Add(word);
            }
        }
    }

    protected override void OnActivated()
    {
        _isGemChange = false;
        SetUsable(true);
        bool changed = PlayerDataMgr.Instance?.AccountData?.NicknameChange ?? false;
        _btn?.SceneObject.SetActive(!changed);
        _priceBtn?.SceneObject.SetActive(changed);
    }

    private void SetUsable(bool usable)
    {
        if (PopupMgr.Instance is { } popups) popups.PossibleClickBackBtn = usable;
        if (_btn != null) _btn.Interactable = usable;
        if (_priceBtn != null) _priceBtn.Interactable = usable;
    }

    public void OnClickChangeGem()
    {
        if (PlayerDataMgr.Instance?.GameData is not { } data || data.Gem < Price) return;
        _isGemChange = true;
        OnClickChange();
    }

    public void OnClickChange()
    {
        SetUsable(false);
        string text = _input?.Text ?? "";
        string? refusal = Check(text, _badWords, out bool silent);
        if (refusal is not null || silent)
        {
            if (refusal is not null) PopupMgr.Instance?.ShowMsg(Terms.Get(refusal));
            Refused();
            return;
        }
        PopupMgr.Instance?.ShowOkCancelPopup(Terms.Get(NoticeTerm), Terms.Get(AskBody), () => _ = CheckNickname(), Refused, PopupMgr.OkTerm, PopupMgr.CancelTerm);
    }

    private void Refused()
    {
        _isGemChange = false;
        SetUsable(true);
    }

    /// <summary>The toast term of the first rule the name breaks, in the rules' order; null when it passes (an empty
    /// name is refused without a message).</summary>
    public static string? Check(string text, IReadOnlyCollection<string> badWords, out bool silent)
    {
        silent = text.Length == 0;
        if (silent) return null;
        if (text.Contains(' ', StringComparison.Ordinal)) return SpaceTerm;
        if (text.Length < 2 || text.Length > 10) return LengthTerm;
        string lower = text.ToLowerInvariant();
        foreach (var word in badWords)
            if (lower.Contains(word.ToLowerInvariant(), StringComparison.Ordinal)) return WordTerm;
        if (!nicknameRegex.IsMatch(text)) return SymbolTerm;
        foreach (char c in text)
            if (c is >= '\u1100' and <= '\u11FF' or >= '\u3130' and <= '\u318F' or >= '\uA960' and <= '\uA97F' or >= '\uD7B0' and <= '\uD7FF')
                return WordTerm;
        return null;
    }

    public async Task CheckNickname()
    {
        string text = _input?.Text ?? "";
        bool changed;
        try
        {
            changed = DatabaseMgr.Instance is { } db && await db.ChangeNickname(text);
        }
        catch (Exception e) when (e is Cloud.DatabaseException or OperationCanceledException)
        {
            // nothing was spent: the player may try again
            Log.Warning("The nickname change failed: " + e.Message);
            PopupMgr.Instance?.ShowMsg(Terms.Get(FailedTerm));
            Refused();
            return;
        }
        if (!changed)
        {
            Refused();
            return;
        }
        bool paid = _isGemChange;
        PopupMgr.Instance?.PopupClean();
        UIMgr.Instance?.MainUI_Top.UpdateProfile();
        if (PopupMgr.Instance is { } popups) popups.PossibleClickBackBtn = true;
        if (RankMgr.Instance is { } rank)
        {
            try
            {
                await rank.UpdateRank();
            }
            catch (Exception e) when (e is Cloud.DatabaseException or OperationCanceledException)
            {
                // the name is stored: the price is owed all the same
                Log.Warning("The leaderboard entry was not renewed: " + e.Message);
            }
        }
        if (!paid) return;
        _isGemChange = false;
        PlayerDataMgr.Instance?.UseGem(Price, eUseGemType.NICKNAME_CHANGE);
        DatabaseMgr.Instance?.SaveGameData();
    }
}
