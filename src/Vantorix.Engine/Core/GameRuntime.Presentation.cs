using Vantorix.Engine.Audio;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Engine;

/// <summary>What the player sees and hears: user interface, drawing lists and sound, made on first use.</summary>
public sealed partial class GameRuntime
{
    private UiSystem? _ui;
    private RenderingSystem? _rendering;
    private AudioSystem? _audio;

    public UiSystem Ui => _ui ??= new UiSystem(this);

    public RenderingSystem Rendering => _rendering ??= new RenderingSystem(this);

    public AudioSystem Audio => _audio ??= new AudioSystem(this);
}
