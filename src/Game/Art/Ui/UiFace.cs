namespace Game.Art.Ui;

/// <summary>The flat faces screens are built from; each is painted at the exact size it is shown.</summary>
public enum UiFace
{
    /// <summary>The light panel dark text sits on.</summary>
    Panel,
    /// <summary>The light panel, a shade darker: a row under the pointer, a second layer.</summary>
    PanelShaded,
    /// <summary>A dark inked strip light text sits on: the lobby header, counters, gauge tracks.</summary>
    Bar,
    /// <summary>A gold plate for a short dark caption that is not a button: the level badge.</summary>
    Badge,
    Button,
    ButtonPressed,
    ButtonDisabled,
    GaugeFill,
}
