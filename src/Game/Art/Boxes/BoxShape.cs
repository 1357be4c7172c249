/*
 * Chooses which body BoxPainter draws; Crate also gets chipped corners at the last stage.
 */
namespace Game.Art.Boxes;

public enum BoxShape
{
    Crate,
    Ball,
    Door,
}
