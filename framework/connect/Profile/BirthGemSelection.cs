using Korva.UI;

namespace Korva.Connect;

/// <summary>Presents the game's birth-gem selector over a screen. The selector reports to the logic.</summary>
public delegate void CreateFrom(UIViewController presenting, IBirthGemSelectorLogicDelegate logic);

/// <summary>Hears which birth gem the player has chosen.</summary>
public interface IBirthGemSelectorLogicDelegate
{
    void OnDateSelected(string id);
}

/// <summary>What a game's birth-gem selector offers.</summary>
public interface IBirthdateSelector
{
    bool TryComputeBirthdateGemInfosFromDate(int day, int month);

    void PresentBirthdateGem();
}
