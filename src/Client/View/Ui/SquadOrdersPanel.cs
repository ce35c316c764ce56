namespace Velkas.Client.View.Ui;

/// <summary>The four squad orders. The match input binds the buttons; the HUD controller lights the standing order.</summary>
public sealed class SquadOrdersPanel : UiElement
{
    public UiButton? squadOrderUpButton;
    public UiButton? squadOrderDownButton;
    public UiButton? squadOrderLeftButton;
    public UiButton? squadOrderRightButton;
    public SceneObject? squadOrderUpButtonHighlight;
    public SceneObject? squadOrderDownButtonHighlight;
    public SceneObject? squadOrderLeftButtonHighlight;
    public SceneObject? squadOrderRightButtonHighlight;
    public Image? squadOrderUpButtonPriorityBar;
    public Image? squadOrderDownButtonPriorityBar;
    public Image? squadOrderLeftButtonPriorityBar;
    public Image? squadOrderRightButtonPriorityBar;
    public Text? squadOrderName;

    public void Initialize(GameView gameView)
    {
    }
}
