namespace Korva.Connect.Progression;

/// <summary>Tells the store which class a game's record is, and what a new player's record holds.</summary>
public interface IUserProgressionDataFactory
{
    Type TypeToDeserialize { get; }

    AUserProgressionData Empty();
}
