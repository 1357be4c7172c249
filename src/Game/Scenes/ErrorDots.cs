/*
 * Copies the network manager's current loading text into the label on each update, doing nothing
 * while either is missing.
 */
using Engine.Core;
using Engine.UI;
using Game.Net;

namespace Game.Scenes;

/// <summary>Shows the error pop-up's cycling dots.</summary>
public sealed class ErrorDots : Component
{
    public Label? label { get; set; }

    protected override void OnUpdate()
    {
        if (label is not null && NetworkingManager.Instance is { } network) label.Text = network.errorAlertLoading;
    }
}
