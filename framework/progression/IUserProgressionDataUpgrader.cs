using System.Text.Json.Nodes;

namespace Korva.Connect.Progression;

/// <summary>Rewrites a stored document of an older schema, in place, to the current one.</summary>
public interface IUserProgressionDataUpgrader
{
    void UpgradePayload(int initialVersion, JsonObject payload);
}
