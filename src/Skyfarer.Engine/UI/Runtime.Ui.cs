using Skyfarer.Engine.UI;

namespace Skyfarer.Engine;

public sealed partial class Runtime
{
    UiSystem? ui;

    /// <summary>Screen UI: canvases, draw list and pointer routing.</summary>
    public UiSystem Ui => ui ??= new UiSystem();
}
