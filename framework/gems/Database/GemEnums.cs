namespace Korva.Gems;

// The members of these enumerations are spelled as in the data files and asset names.

/// <summary>The cut of a gem: the first piece of its id and the name of its mesh.</summary>
public enum ShapeType
{
    assher,
    brillant,
    carre,
    coeur,
    coussin,
    emeraude,
    goutte,
    navette,
    ovale,
    poire,
    rectangle,
    trillion,
}

/// <summary>The asset bundles that hold the gems' pictures.</summary>
public enum GemBundle
{
    gems,
    embosses,
}

/// <summary>The collections that gems are sorted into.</summary>
public enum PACK
{
    pellar,
    pellarSpecial,
    ostrel,
    ostrelSpecial,
    ruvoWhite,
    ruvoBlack,
}
