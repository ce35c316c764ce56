/*
 * Holds the template addresses in one place, so that code creating, pooling or preloading a view
 * names it by constant instead of repeating the string. Most entries are complete addresses, while
 * those ending in a slash are folders to which a name must be added. PreloadCritical gathers a
 * subset of them into a list built from the same constants, so a changed address carries over to
 * it.
 */
namespace Velkas.Client.App;

/// <summary>The addresses of the application's view templates and template folders.</summary>
public static class TemplatePathApp
{
    public const string debugPanel = "DebugConsole";
    public const string fpsCounter = "FpsCounter";
    public const string standardMessagePopup = "App/UI/Windows/MessageWindow";
    public const string standardWaitPopup = "App/UI/Windows/WaitWindow";
    public const string standardYesNoPopup = "App/UI/Windows/YesNoWindow";
    public const string connectionWindow = "App/UI/Windows/ConnectionWindow";
    public const string startLoadingSplash = "StartLoadingSplash";
    public const string loadingSplash = "LoadingSplash";
    public const string audioContent = "AudioContent";
    public const string appVersionPanel = "AppVersionPanel";
    public const string ui3DTextureRenderer = "UI3DTextureRenderer";
    public const string ui3DTextureRenderer2 = "UI3DTextureRenderer2";
    public const string topPanel = "Home/TopPanel";
    public const string settingsWindow = "Home/AppSettingsWindow";
    public const string notepadPopup = "Home/NotepadPopup";
    public const string characterDialog = "App/CharacterDialog";
    public const string characterSpeechPanel = "App/CharacterSpeechPanel";
    public const string inventoryItem = "Inventory/Ui/AppInventoryItem";
    public const string inventorySlot = "Inventory/Ui/AppInventorySlot";
    public const string inventoryWindow = "Inventory/Ui/AppInventoryWindow";
    public const string exchangeInventoryWindow = "Inventory/Ui/ExchangeInventoryWindow";
    public const string inventoryItemInfoPopup = "Inventory/InventoryItemInfoPopup";
    public const string deleteInventoryItemsPopup = "Inventory/DeleteInventoryItemsPopup";
    public const string howToPlayPopup = "Tutorial/HowToPlayPopup";
    public const string rewardPopup = "Market/RewardPopup";
    public const string rewardItem = "Market/RewardItem";
    public const string heroCardRewardItem = "Market/HeroCardRewardItem";

    /// <summary>A reward item small enough to stand in a button, as a price's icon.</summary>
    public const string rewardItemSmall = "Market/RewardItemSmall";
    public const string commonRandomHeroCardRewardItem = "Market/CommonRandomHeroCardRewardItem";
    public const string rareRandomHeroCardRewardItem = "Market/RareRandomHeroCardRewardItem";
    public const string epicRandomHeroCardRewardItem = "Market/EpicRandomHeroCardRewardItem";
    public const string legendaryRandomHeroCardRewardItem = "Market/LegendaryRandomHeroCardRewardItem";
    /// <summary>
    /// Ends in a slash because an icon's name is appended directly; without it the two would run
    /// together.
    /// </summary>
    public const string resourceIconFolder = "Market/ResourceIcons/";
    public const string levelUpHeroFx = "Home/LevelUpHeroFx";
    public const string appHeroCard = "Heroes/AppHeroCard";
    public const string appHeroCardSmall = "Heroes/AppHeroCardSmall";
    public const string lockedHeroCard = "Heroes/LockedHeroCard";
    public const string appHeroHud = "Home/AppHeroHud";
    public const string heroesSquadView = "Heroes/HeroesSquadView";
    public const string possibleEnemyItem = "Home/PossibleEnemyItem";
    public const string inventoryItemRecipeCard = "Craft/ItemRecipeCard";
    public const string homeUi = "Home/HomeUi";
    /// <summary>
    /// StoryViewFeature asks for this template in its SetUp, before any map is shown, which makes
    /// its place in PreloadCritical matter.
    /// </summary>
    public const string storyUi = "Home/StoryUi";
    public const string regionTitlePanel = "Home/RegionTitlePanel";
    public const string heroesWindow = "Heroes/HeroesWindow";
    public const string heroLevelUpPopup = "Heroes/HeroLevelUpPopup";
    public const string heroUnlockedPopup = "Heroes/HeroUnlockedPopup";
    public const string missionCompletePopup = "GlobalMap/MissionCompletePopup";
    public const string missionsUnlockedPopup = "GlobalMap/MissionsUnlockedPopup";
    /// <summary>
    /// Joined with a bare point name to form an address: this plus campPoint gives
    /// "GlobalMap/Points/Camp".
    /// </summary>
    public const string globalMapPointsFolder = "GlobalMap/Points/";
    /// <summary>
    /// This and the next two are names inside globalMapPointsFolder, not addresses, and must be
    /// prefixed with it as PreloadCritical does.
    /// </summary>
    public const string campPoint = "Camp";
    public const string encounterPoint = "UnknownEncounter";
    public const string staticEncounterPoint = "StaticEncounter";
    /// <summary>
    /// Serves as the pool's key as well as the address: StoryViewFeature passes it both to take the
    /// marker and to release it, so the two calls must name the same constant.
    /// </summary>
    public const string squadMoving = "GlobalMap/SquadMoving";
    public const string campMoving = "GlobalMap/CampMoving";
    /// <summary>
    /// Stands at the destination while campMoving travels towards it; the two are taken from the
    /// pool and released as a pair during a camp move.
    /// </summary>
    public const string campMovingTarget = "GlobalMap/CampMovingTarget";
    public const string outpostPointFx = "GlobalMap/OutpostPointFx";
    public const string outpostPointFxUi = "GlobalMap/OutpostPointFxUi";
    public const string offScreenPointMarker = "GlobalMap/OffScreenPointMarker";
    public const string missionItemPanel = "GlobalMap/MissionItemPanel";
    public const string homeMissionInfoPanel = "GlobalMap/HomeMissionInfoPanel";
    public const string dailyTaskItem = "DailyTasks/DailyTaskItem";
    public const string dailyTaskNotificationPanel = "DailyTasks/DailyTaskNotification";
    /// <summary>
    /// A folder like resourceIconFolder, so keep the closing slash.
    /// </summary>
    public const string dailyTaskItemIconsFolder = "DailyTasks/DailyTaskIcons/";

    /// <summary>
    /// A new constant is not included by itself; it has to be added here by hand. Entries must be
    /// full addresses, which is why the three map points are written with their folder while the
    /// folders themselves do not appear. The last three are the travel markers that
    /// StoryViewFeature takes from its pool in the middle of an animation. The read-only type gives
    /// callers no way to add or remove entries through it.
    /// </summary>
    public static readonly IReadOnlyList<string> PreloadCritical =
    [
        startLoadingSplash, loadingSplash, audioContent, appVersionPanel, debugPanel,
        ui3DTextureRenderer, ui3DTextureRenderer2,
        standardMessagePopup, standardWaitPopup, standardYesNoPopup, settingsWindow,
        homeUi, storyUi, heroesWindow, inventoryItem, inventorySlot, inventoryWindow,
        appHeroCard, appHeroCardSmall, lockedHeroCard, rewardPopup, rewardItem, heroCardRewardItem,
        globalMapPointsFolder + campPoint, globalMapPointsFolder + encounterPoint, globalMapPointsFolder + staticEncounterPoint,
        squadMoving, campMoving, campMovingTarget,
    ];
}
