namespace Game.Data;

/// <summary>
/// The supporter page changed or refreshed the current deck's supporter: a play scene's supporter switch shows it
/// again and starts its current supporter; <see cref="PlayPetGamegi"/> says whether a Pet_Gamegi supporter starts
/// too (after an equip it does, after a refresh it does not).
/// </summary>
public readonly record struct SupporterChanged(bool PlayPetGamegi);
