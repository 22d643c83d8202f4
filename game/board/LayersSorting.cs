namespace Korva.Lumiva;

/// <summary>The game's six sorting layers, back to front, and the orders that are taken inside each.</summary>
public static class LayersSorting
{
    /// <summary>What every layer tells: its name, and where effects go that cover the rest of it.</summary>
    public interface ILayerBase
    {
        string Name { get; }
        int DefaultOrder => 0;
        int VfxTopOfLayer => 1;
    }

    /// <summary>The orders for a layer that a project adds on top of these.</summary>
    public interface ILayerProject
    {
        int DefaultOrder => 12;
        int VfxTopOfLayer => 12;
    }

    public static _RESERVED RESERVED => default;
    public static _UI_DEFAULT UI_DEFAULT => default;
    public static _GAME GAME => default;
    public static _GAME_FRONT GAME_FRONT => default;
    public static _UI_TOP_OF_GAME UI_TOP_OF_GAME => default;
    public static _UI_POPUP UI_POPUP => default;

    /// <summary>The backmost layer, kept free.</summary>
    public readonly struct _RESERVED : ILayerBase
    {
        public string Name => "SL1";
        public int PlaceHolder => 0;
        public int VfxTopOfLayer => 0;
    }

    /// <summary>The canvases of ordinary screens.</summary>
    public readonly struct _UI_DEFAULT : ILayerBase
    {
        public string Name => "SL2";
        public int Placeholder => 0;
        public int VfxTopOfLayer => 0;
    }

    /// <summary>The board: tubes, the gems resting in them, and their effects.</summary>
    public readonly struct _GAME : ILayerBase
    {
        public string Name => "SL3";
        public int OffsetTubesBack => 1;
        public int OffsetSlotsGemsPopup => 2;
        public int VfxBackOfGems => 30;
        public int GemsShadows => 40;
        public int Gems => 50;
        public int GemsSparkle => 60;
        public int TubesTop => 70;
        public int TubesTopUI => 80;
        public int VfxTopOfLayer => 90;
    }

    /// <summary>Gems in flight and the effects that go with them, over every tube.</summary>
    public readonly struct _GAME_FRONT : ILayerBase
    {
        public string Name => "SL4";
        public int VfxBackOfGems => 30;
        public int GemsShadows => 40;
        public int Gems => 50;
        public int GemsSparkle => 60;
        public int VfxTopOfGems => 70;
        public int VfxTopOfLayer => 80;
    }

    /// <summary>What covers the board: callouts, the tutorial hand and its highlights.</summary>
    public readonly struct _UI_TOP_OF_GAME : ILayerBase
    {
        public string Name => "SL5";
        public int Placeholder => 0;
        public int Callout => 900;
        public int VfxCallout => 910;
        public int VfxTopOfLayer => 1000;
        public int HighlightView => 1100;
    }

    /// <summary>Popups, and the transition that covers them too.</summary>
    public readonly struct _UI_POPUP : ILayerBase
    {
        public string Name => "SL6";
        public int Placeholder => 0;
        public int VfxTopOfLayer => 1000;
        public int FullScreenTransition => 2000;
    }
}
