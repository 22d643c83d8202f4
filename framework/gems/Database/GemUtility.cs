namespace Korva.Gems;

/// <summary>The working data of a tool that authors gems. The game does not read it.</summary>
public sealed class GemUtility
{
    public string GemJSONPath { get; set; } = "Asset";
    public string GemSpritesPath { get; set; } = "";
    public float GemSizeReference { get; set; } = 73;
    public List<GemInfos> GemInfos { get; } = [];
    public List<string> Shapes { get; } = [];
    public List<int> ShapesCount { get; } = [];
    public List<bool> ShapeStates { get; } = [];
}
