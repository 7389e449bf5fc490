using System.Reflection;
using Hollowgate.Engine.Audio;
using Hollowgate.Game.core;

namespace Hollowgate.Game.Tests;

/// <summary>
/// Every sound and every change of music goes through <see cref="GameSound"/>: the game's compiled code is read
/// for calls that play or stop a sound or the music, and only the entry and the two sound services may make them.
/// </summary>
public class SoundEntryTests
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Type[] MayPlay = [typeof(GameSound), typeof(TheSound), typeof(TheMusic)];

    private static bool Plays(MethodBase m) =>
        (m.DeclaringType == typeof(TheSound) && m.Name is nameof(TheSound.PlaySoundInGame) or nameof(TheSound.PlaySound) or nameof(TheSound.PlayerSoundSoldierAttack))
        || (m.DeclaringType == typeof(TheMusic) && m.Name is nameof(TheMusic.Play) or nameof(TheMusic.Stop))
        || (m.DeclaringType == typeof(AudioSource) && m.Name.StartsWith("Play", StringComparison.Ordinal));

    [Fact]
    public void Only_the_sound_entry_plays_sounds_and_music()
    {
        var around = new List<string>();
        foreach (var type in typeof(HollowgateGame).Assembly.GetTypes())
        {
            if (MayPlay.Contains(Outermost(type)))
            {
                continue;
            }

            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                foreach (var called in Calls(method))
                {
                    if (Plays(called))
                    {
                        around.Add($"{Outermost(type).Name} ({type.Name}.{method.Name}) calls {called.DeclaringType!.Name}.{called.Name}");
                    }
                }
            }
        }

        Assert.True(around.Count == 0, "sounds played around GameSound:\n  " + string.Join("\n  ", around.Distinct()));
    }

    [Fact]
    public void The_check_sees_the_entry_s_own_calls()
    {
        var seen = typeof(GameSound).GetMethods(Declared).SelectMany(Calls).Where(Plays).Select(m => m.Name).ToHashSet();
        Assert.Contains(nameof(TheSound.PlaySoundInGame), seen);
        Assert.Contains(nameof(TheMusic.Play), seen);
    }

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        return type;
    }

    // The methods a body calls: each call or callvirt operand that names a method. Reading every byte as a possible
    // opcode finds all real calls; a stray match would have to resolve to one of the few play methods to matter.
    private static IEnumerable<MethodBase> Calls(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
        {
            yield break;
        }

        for (var i = 0; i + 4 < il.Length; i++)
        {
            if (il[i] is not (0x28 or 0x6F))
            {
                continue;
            }

            var token = BitConverter.ToInt32(il, i + 1);
            if ((token >> 24) is not (0x06 or 0x0A or 0x2B))
            {
                continue;
            }

            MethodBase? called;
            try
            {
                called = method.Module.ResolveMethod(token, method.DeclaringType?.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null);
            }
            catch (ArgumentException)
            {
                called = null;
            }

            if (called is not null)
            {
                yield return called;
            }
        }
    }
}
