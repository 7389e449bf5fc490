using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.battlefield.level;

/// <summary>Looks up the parts of an authored UI object the way the HUD's components expect them.</summary>
internal static class UiFind
{
    /// <summary>The first text among the children of <paramref name="owner"/>, depth first in child order.</summary>
    public static UiText? FirstText(SceneObject owner)
    {
        for (var i = 0; i < owner.ChildCount; i++)
        {
            var child = owner.GetChild(i);
            if (child.Get<UiText>() is { } text)
            {
                return text;
            }

            if (FirstText(child) is { } deeper)
            {
                return deeper;
            }
        }

        return null;
    }
}
