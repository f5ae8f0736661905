using SoundGen.Synth;
using static SoundGen.Synth.Tones;

namespace SoundGen.Effects;

/// <summary>Menus and the shop: button clicks, the dialog's letters, buying.</summary>
public static class MenuSounds
{
    public static IEnumerable<SoundEffect> All() => [ClickButton(), DialogSound(), Buying()];

    static SoundEffect ClickButton() => new("ClickButton", 0.06,
    [
        At(0, Struck(Waveform.Triangle, 1100, decay: 0.035)),
        At(0, Struck(Waveform.Square, 2200, decay: 0.012, volume: 0.3)),
        At(0, Hiss(0.006, volume: 0.4, seed: 210) with { HighPass = Sweep.Fixed(4000) }),
    ]);

    /// <summary>Played for every typed letter, so it must be tiny and soft-edged.</summary>
    static SoundEffect DialogSound() => new("DialogSound", 0.04,
    [
        At(0, Struck(Waveform.Sine, 1500, decay: 0.025, curve: 3)),
        At(0, Struck(Waveform.Triangle, 750, decay: 0.02, volume: 0.4) with { LowPass = Sweep.Fixed(4000) }),
    ]);

    /// <summary>Cash register: the drawer's mechanical rattle, then a bright two-bell "ching".</summary>
    static SoundEffect Buying()
    {
        const double Ching = 0.07; // s
        const double SecondBell = 0.15; // s
        Partial[] bell = [new(1, 0.42, 1), new(2.0, 0.3, 0.5), new(3.0, 0.2, 0.3), new(4.2, 0.12, 0.2)];
        return new SoundEffect("Buying", 0.58,
        [
            At(0, Hiss(0.06, volume: 0.6, seed: 220, clock: 5000) with { HighPass = Sweep.Fixed(1500) }),
            At(0.02, Struck(Waveform.Square, 1700, decay: 0.01, volume: 0.3)),
            At(0.04, Struck(Waveform.Square, 1900, decay: 0.01, volume: 0.3)),
            .. Partials.Strike(Waveform.Sine, 1318.5, Ching, bell),
            .. Partials.Strike(Waveform.Sine, 1760, SecondBell, bell),
            At(SecondBell, Struck(Waveform.Square, 1760, decay: 0.15, volume: 0.12) with { Duty = 0.125 }),
        ]);
    }
}
