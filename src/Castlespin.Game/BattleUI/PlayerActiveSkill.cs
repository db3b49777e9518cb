/*
 * Cycles between waiting and ready. Wait starts the countdown on activation and after each tap,
 * OnFrame runs it down and swaps the two button states at zero, and a tap then starts the meteor
 * routine.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Castlespin.Game;

/// <summary>
/// The hero's active skill: when ready, a tap rains ten meteors over the field, 0.4 or 0.5 s apart, and the
/// button waits again. Its cool-down restarts at 1 s while its gauge is scaled for 300 s.
/// </summary>
public class PlayerActiveSkill : Behaviour
{
    private const float Cooltime = 1f;
    private const float GaugeSeconds = 300f;
    private const int Meteors = 10;

    internal SceneObject? _enableObj;
    internal SceneObject? _disableObj;
    internal UiImage? _cooltimeImg;
    internal UiText? _cooltimeTxt;
    internal float _cooltime;

    protected override void OnActivated() => Wait();

    private void Wait()
    {
        _cooltime = Cooltime;
        _enableObj?.SetActive(false);
        _disableObj?.SetActive(true);
    }

    protected override void OnFrame()
    {
        // Below zero the skill is ready and the frame has nothing left to do until Wait sets the
        // time again.
        if (_cooltime < 0) return;
        _cooltime -= GameTime.DeltaF;
        if (_cooltimeImg != null) _cooltimeImg.FillAmount = _cooltime / GaugeSeconds;
        if (_cooltime <= 0)
        {
            _enableObj?.SetActive(true);
            _disableObj?.SetActive(false);
            _cooltimeTxt?.SetText([]);
            return;
        }
        if (_cooltimeTxt == null) return;
        Span<char> buffer = stackalloc char[16];
        // Halves round to even: 0.6 s reads "1", 0.5 s already reads "0".
        Math.Round((double)_cooltime, MidpointRounding.ToEven).TryFormat(buffer, out int n, "N0", CultureInfo.InvariantCulture);
        _cooltimeTxt.SetText(buffer[..n]);
    }

    public void OnClickActiveSkill()
    {
        if (_cooltime > 0) return;
        // Waiting again before the rain starts makes a second tap in the same frame fail the check
        // above.
        Wait();
        StartRoutine(Cor_Meteor());
    }

    /// <summary>
    /// A delay follows each of the ten meteors, so the routine lasts 4 to 5 s, longer than the 1 s
    /// wait.
    /// </summary>
    private IEnumerator Cor_Meteor()
    {
        for (int i = 0; i < Meteors; i++)
        {
            // If the pool gives no meteor, that drop is skipped, but its sound and delay still
            // run.
            if (PoolMgr.Instance?.ProjectilePool.GetFromPool((int)ePROJECTILE.Meteor, Vector3.Zero) is Projectile_Meteor meteor)
            {
                meteor.SetSkillObj(null);
                float x = GameRandom.Range(-1.7f, 1.7f);
                float y = GameRandom.Range(-1f, 4f);
                meteor.SetMeteor(new Vector3(x, y, 0));
            }
            SoundMgr.Instance?.PlaySFXSound(eAUDIOCLIP_SFX.IceMeteor2);
            yield return YieldCache.WaitForSeconds(GameRandom.Range(4, 6) * 0.1f);
        }
    }
}
