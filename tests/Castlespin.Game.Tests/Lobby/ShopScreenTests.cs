/*
 * Walks one ShopWorld through its tabs and popups and gathers text faults from each state. The
 * local function Walk lets the engine step, runs ScreenCheck over the canvas and adds its own
 * checks for raw keys and leftover Korean. Each popup is cleaned away and each finished tab hidden
 * before the next, so a fault belongs to the state named in front of it. Nothing is asserted until
 * the end, so one run reports the faults of the whole tour.
 */
namespace Castlespin.Game.Tests;

/// <summary>The skills, artifact and shop tabs and their popups as a player sees them at 450 x 900, in both
/// languages: no raw key, nothing below 12 pixels, every text inside its box and readable.</summary>
[Collection("Engine")]
public class ShopScreenTests
{
    [Theory]
    [InlineData("ko")]
    [InlineData("en")]
    public void Every_text_of_the_skill_artifact_and_shop_screens_is_readable_and_translated(string language)
    {
        // The measurer is static, so it is kept here and put back in the finally block, even after
        // a failed assert. Otherwise later tests would measure with the strict one.
        var measurer = UiText.Measurer;
        try
        {
            UiText.Measurer = ScreenCheck.StrictMeasurer.Instance;
            Screen.SetSize(450, 900);
            // Built after the measurer and the screen size are set, so the layout uses both from
            // the start.
            using var w = new ShopWorld(language: language);
            var d = w.Data;
            (d.Gold, d.Gem, d.SkillStone, d.SkillResetTicket, d.ArtifactKey, d.RuneTicket) = (123456789, 98765, 4321, 3, 2, 15);
            d.PlayerLevel = 12;
            // The three artifacts opened later differ in state: GoldenSword at level 3, Dynamite
            // at 20, and LootPouch as the world leaves it.
            d.ArtifactData["GoldenSword"].Level = 3;
            d.ArtifactData["Dynamite"] = new ArtifactState { Level = 20 };
            d.DailyShopFreeGem = true;
            var faults = new List<string>();
            var view = w.ShopPanel._scrollRect!.Viewport;
            void Walk(string state, bool shop = false)
            {
                w.Host.Step(2);
                // rows scrolled out of the shop's view are not on the screen
                Func<UiText, bool>? hidden = shop ? t => !view.ContainsScreenPoint(ScreenCheck.ScreenRect(t.Rect).Center) : null;
                foreach (var f in ScreenCheck.TextFaults(w.Canvas, Color.Black, hidden)) faults.Add(state + ": " + f);
                foreach (var g in w.Canvas.Graphics)
                {
                    if (g is not UiText t || !t.IsActiveAndEnabled || t.Text.Trim().Length == 0) continue;
                    // A key whose translation is the same text is no fault, which matters in
                    // Korean, where many keys are the Korean words themselves.
                    if (Terms.Has(t.Text) && Terms.Get(t.Text) != t.Text) faults.Add($"{state}: {ScreenCheck.PathOf(t)} shows the key \"{t.Text}\"");
                    // The range covers the composed Hangul syllables.
                    if (language == "en" && t.Text.Any(c => c is >= '\uAC00' and <= '\uD7A3')) faults.Add($"{state}: {ScreenCheck.PathOf(t)} \"{t.Text}\" is Korean");
                }
            }
            void Close(Behaviour b) => b.SceneObject.SetActive(false);

            w.Show(w.SkillPanel);
            Walk("skills tab");
            foreach (var skill in new[] { eSKILL.MagicBall, eSKILL.LightBeam, eSKILL.IceMeteor })
            {
                // Raised just before its own popup, so the skill popups cover different levels.
                if (skill == eSKILL.IceMeteor) d.SkillLevelData["IceMeteor"] = 25;
                w.Lobby.MainUI_Popup.ShowSkillInfoPopup(skill);
                Walk("skill " + skill);
                w.Popups.PopupClean();
            }
            w.SkillPanel.OnClickShowMergeSkill();
            Walk("merge skills");
            foreach (var merge in new[] { eMERGE_SKILL.FireShuriken, eMERGE_SKILL.LightningSpear })
            {
                w.Lobby.MainUI_Popup.ShowMergeSkillInfoPopup(merge);
                Walk("merge skill " + merge);
                w.Popups.PopupClean();
            }
            w.Lobby.MainUI_Popup.ShowGetSkillPopup(eMERGE_SKILL.IceTornado);
            Walk("new merge skill");
            w.Popups.PopupClean();
            Close(w.SkillPanel);

            w.Show(w.ArtifactPanel);
            Walk("artifact tab");
            foreach (var artifact in new[] { eARTIFACT.GoldenSword, eARTIFACT.Dynamite, eARTIFACT.LootPouch })
            {
                w.Lobby.MainUI_Popup.ShowArtifactPopup(artifact);
                Walk("artifact " + artifact);
                w.Popups.PopupClean();
            }
            w.Lobby.MainUI_Popup.ShowGetArtifactPopup(eARTIFACT.GoldenSword);
            Walk("new artifact");
            w.Popups.PopupClean();
            d.ArtifactAdCoolTime = 40000;
            // Changing the time does not redraw the button, so the panel is told to do it.
            w.ArtifactPanel.UpdateGetArtifactBtn_Ad();
            Walk("artifact tab cooling down");
            Close(w.ArtifactPanel);

            w.Show(w.ShopPanel);
            // Nine stops from 1 down to 0. A step of 0.125 is exact in binary, so the loop really
            // reaches 0; steps of 0.1 would drift.
            for (float at = 1; at >= 0; at -= 0.125f)
            {
                w.ShopPanel.SetScroll(at);
                Walk($"shop at {at}", shop: true);
            }
            foreach (Popup popup in new Popup[] { w.Vip, w.SpecialShop, w.FirstPurchase, w.SkillStones, w.LevelUpPackages })
            {
                // Switches this popup to its state after a purchase, and stays set for the popups
                // after it.
                if (popup == w.FirstPurchase) d.IsPurchased = true;
                w.Popups.AddPopup(popup);
                if (popup == w.SkillStones) w.SkillStones.ShowPackage1();
                Walk(popup.GetType().Name);
                if (popup == w.SpecialShop)
                {
                    // This popup has a second page, which needs a walk of its own before the popup
                    // is cleaned away.
                    w.SpecialShop.OnClickMonth();
                    Walk("month packages");
                }
                w.Popups.PopupClean();
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
        }
        finally
        {
            UiText.Measurer = measurer;
        }
    }
}
