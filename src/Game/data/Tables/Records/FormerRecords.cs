// Rows of the table format for which this game ships no table. The types stand so that the format's vocabulary is
// complete in one place; nothing loads, reads or writes them, so they have no fields.
namespace Tolvane.Korrin;

public sealed class SpecialItemData;

public sealed class EquipmentItemData;

public sealed class ReviveItemData;

public sealed class DayBattleMissionGachaBox;

public sealed class NewPlayerRateContainer;

public sealed class LevelBox_New;

public sealed class RandomBox_New;

public sealed class Slots_New;

public sealed class LanguageContainer;

public sealed class CharacterGradeItemData;

public sealed class RoadColorItemData;

public sealed class BattleGachaBox;

public sealed class EndlessLevelData;

public sealed class GoldIconItem;

public sealed class LevelChapterData;

public sealed class LevelTaskData;

public sealed class MailTemplateData;

public sealed class SessionDataItem;

public sealed class SessionItem;

public sealed class CollectionItemData;

public sealed class BuffItemData;

public sealed class BuffItem;

public sealed class ExtraValue;

public sealed class FloatPayment;

public sealed class ArrowData;

public sealed class MenuConfig;
