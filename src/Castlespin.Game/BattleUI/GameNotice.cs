
namespace Castlespin.Game;

/// <summary>The goal notice shown at a chapter's start: hold out for 50 waves.</summary>
public class GameNotice : Behaviour
{
    internal UiText? _msg;

    protected override void OnActivated()
    {
        if (_msg != null && _msg.Text.Length == 0) _msg.Text = Terms.Format("게임 목표 안내", "<color=orange>50</color>");
    }
}
