/*
 * Gathers the address strings under which templates and assets are requested, so that callers
 * share one spelling. The views pool uses an address both to take an object and to release it, so
 * the two calls must name the same constant. Entries ending in a slash are folder prefixes, not
 * complete addresses. PreloadCritical picks out a subset of the complete ones.
 */
namespace Velkas.Client.View;

/// <summary>The addresses of the match's templates and assets.</summary>
public static class TemplatePathGame
{
    public const string eventSystem = "EventSystem";
    public const string gameUi = "Game/Ui/GameUi";
    public const string unitDebugVectors = "UnitDebugVectors";
    public const string debugEntityHud = "Game/Ui/DebugEntityHud";
    public const string unitHud = "Game/Ui/UnitHud";
    public const string unitHealthHud = "Game/Ui/UnitHealthHud";
    public const string unitActionHud = "Game/Ui/UnitActionHud";
    public const string unitUiElement = "Game/Ui/UnitUiElement";
    public const string abilityUiElement = "Game/Ui/AbilityUiElement";
    /// <summary>
    /// The trailing slash is part of the value, as in the other folder constants, so a name can
    /// follow it directly.
    /// </summary>
    public const string unitIconsFolder = "Game/UnitIcons/";
    public const string uiMarkerInteract = "Game/Ui/Markers/UiMarkerInteract";
    public const string uiMarkerInteractActive = "Game/Ui/Markers/UiMarkerInteractActive";
    public const string aimMarker = "Game/Markers/AimMarker";
    public const string interactiveTargetMarker = "Game/Markers/InteractiveTargetMarker";
    public const string lookCursorMarker = "Game/Markers/LookCursorMarker";
    public const string aimCursorMarker = "Game/Markers/AimCursorMarker";
    public const string groundAimCursorMarker = "Game/Markers/GroundAimCursorMarker";
    public const string directionArrowMarker = "Game/Markers/DirectionArrow";
    /// <summary>
    /// FtueCampGuidanceView tries this arrow first and falls back to directionArrowMarker when the
    /// pool cannot supply it.
    /// </summary>
    public const string tutorialDirectionArrow = "Game/Markers/TutorialDirectionArrow";
    public const string weaponIconsFolder = "Game/WeaponIcons/";
    public const string abilityIconsFolder = "Game/AbilityIcons/";
    public const string pickupAmmoFx = "Game/Fx/PickupAmmoFx";
    public const string pickupBoostFx = "Game/Fx/PickupBoostFx";
    public const string pickupHealthFx = "Game/Fx/PickupHealthFx";
    public const string pickupHeartFx = "Game/Fx/PickupHeartFx";
    public const string pickupQuestionFx = "Game/Fx/PickupQuestionFx";
    public const string inventoryIconsFolder = "Inventory/Icons/";
    public const string inventoryItem = "Game/Ui/Inventory/GameInventoryItem";
    public const string inventorySlot = "Game/Ui/Inventory/GameInventorySlot";
    public const string inventoryWindow = "Game/Ui/Inventory/GameInventoryWindow";
    public const string gameMapWindow = "Game/Ui/GameMapWindow";
    public const string pickupFxUi = "Game/Ui/PickupFx";
    public const string timeOverFx = "Game/Ui/TimeOverFx";
    /// <summary>
    /// The template must carry a GameTaskView, or MockGameTasksPanel.CreateTask throws.
    /// </summary>
    public const string gameTask = "Game/Ui/GameTask";
    public const string deleteInventoryItemsPopup = "Inventory/DeleteInventoryItemsPopup";
    public const string inventoryItemInfoPopup = "Inventory/InventoryItemInfoPopup";
    public const string gameResultView = "GameResult/GameResultView";
    public const string gameResultUi = "GameResult/GameResultUi";
    public const string speechBubble = "Game/Ui/SpeechBubble";
    public const string heroExpResultUi = "GameResult/HeroExpResultUi";

    /// <summary>
    /// Kept by hand: a new constant does not join the list by itself. It leaves out the folder
    /// prefixes, the world pickup effects and some single templates such as unitHud, aimMarker and
    /// heroExpResultUi. Both direction arrows are in it, so the guidance's fallback is covered as
    /// well as its first choice.
    /// </summary>
    public static readonly IReadOnlyList<string> PreloadCritical =
    [
        gameUi, unitHealthHud, unitActionHud, unitUiElement,
        abilityUiElement, uiMarkerInteract, uiMarkerInteractActive, lookCursorMarker,
        groundAimCursorMarker, directionArrowMarker, tutorialDirectionArrow, interactiveTargetMarker,
        speechBubble, inventoryItem, inventorySlot, inventoryWindow,
        gameMapWindow, pickupFxUi, timeOverFx, gameTask,
        deleteInventoryItemsPopup, inventoryItemInfoPopup, gameResultView, gameResultUi,
    ];
}
