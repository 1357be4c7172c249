namespace Game.Data;

/// <summary>How the shared equipment list builds the records of one class.</summary>
public interface IEquipmentRecord<TSelf> where TSelf : class
{
    /// <summary>The member-record field of the list text, used to name it in load warnings.</summary>
    static abstract string ListName { get; }

    static abstract TSelf FromRow(ContentRow row);

    static abstract TSelf FromValues(int grade, int kind, int challengeLevel, float distinctValue, int kindForZ, float[] kept);
}
