/*
 * Builds a SoundManager with its audio sources and fills its clip fields from recipes written in
 * code. CreateSoundPlayer is the only entry: it makes the sources first, then runs the private
 * builders while configuring the component. Effects layer tones and noise, shape them over time
 * and set the final level last; music and jingles come from note strings through MusicLoop.
 * Nothing is cached here, so each call synthesises the clips again. Noise takes fixed seeds, and
 * several builders reuse Blip, WeaponSwitch or Sparkle, so a change there alters more than one
 * clip.
 */
using SteadyAim.Engine;

/// <summary>Every clip of the game, synthesised at start so the game ships no sound files.</summary>
public static class GameSounds
{
    /// <summary>Makes the sound player with its four sources and all its clips.</summary>
    public static SoundManager CreateSoundPlayer(World world)
    {
        var root = new GameObject(world, "SoundManager");
        // Gives each source a child object of its own under the root, so all of them move and go
        // with it.
        AudioSource Source(string name, bool loop)
        {
            var go = new GameObject(world, name);
            go.Transform.SetParent(root.Transform, false);
            return go.AddComponent<AudioSource>(s => { s.Loop = loop; s.PlayOnAwake = false; });
        }
        var music = Source("Music", loop: true);
        var sfx = Source("Sfx", loop: false);
        var extra = Source("Extra", loop: false);
        var state = Source("State", loop: true);
        return root.AddComponent<SoundManager>(m =>
        {
            m.musicSource = music;
            m.sfxSource = sfx;
            m.extraSource = extra;
            m.stateSource = state;
            m.GamePlayMusic = GameplayMusic().ToClip("GamePlayMusic");
            m.MenuMusic = MenuMusicLoop().ToClip("MenuMusic");
            // The second argument seeds the noise and also ends the clip's name, so the four cries
            // need different numbers.
            m.enemyHurtSound = new[] { Cry(420f, 1), Cry(360f, 2), Cry(480f, 3), Cry(300f, 4) };
            // The gain follows RifleShot's Normalize(0.95f), so the second rifle ends at 0.95 ×
            // 1.05 = 0.9975, just below full scale; a larger gain would pass 1.
            m.sniperSound = new[] { RifleShot(seed: 11, body: 110f).ToClip("Rifle"), RifleShot(seed: 12, body: 70f).Gain(1.05f).ToClip("HeavyRifle") };
            m.playerHurtSound = PlayerHurt().ToClip("PlayerHurt");
            m.barrelExplosionSound = Explosion().ToClip("Barrel");
            m.clickSound = Click().ToClip("Click");
            m.selectionSound = Blip(880f, 1320f).ToClip("Selection");
            m.shootSound = EnemyShot().ToClip("EnemyShot");
            m.bulletSlowMo = SlowMotionWhoosh().ToClip("BulletSlowMo");
            m.enemyHitSound = Impact().ToClip("EnemyHit");
            m.purchasingSound = Coins().ToClip("Purchase");
            m.victorySound = VictoryJingle().ToClip("Victory");
            m.failSound = FailSting().ToClip("Fail");
            // The second blip starts at 0.07 s, before the first ends at 0.12 s, so the two
            // overlap and run upward as one sound.
            m.badgeSound = Blip(1200f, 1800f).Add(Blip(1600f, 2400f), 0.7f, 0.07f).ToClip("Badge");
            m.rewardedSound = Sparkle().ToClip("Rewarded");
            // Lowers the level Sparkle has already set, from 0.6 to 0.36; another Normalize after
            // the gain would undo it.
            m.particleSound = Sparkle().Gain(0.6f).ToClip("Particle");
            m.weaponChangeSound = WeaponSwitch().ToClip("WeaponSwitch");
            m.bombPlanting = BombPlant().ToClip("BombPlant");
            m.bombTicking = Tick().ToClip("BombTick");
            m.heartBeat = Heartbeat().ToClip("HeartBeat");
        });
    }

    // A crack of filtered noise over a low thump, with a short room echo.
    private static SoundBuffer RifleShot(int seed, float body) =>
        SoundSynth.Noise(0.6f, seed).LowPass(7000f, 500f).Shape(Envelope.Percussive(0.001f, 0.45f))
            .Add(SoundSynth.Tone(Waveform.Sine, 0.3f, body, 35f).Shape(Envelope.Percussive(0.001f, 0.3f)), 0.9f)
            .Distort(2.2f).Echo(0.11f, 0.3f, 3).Shape(new Envelope(0f, 0f, 1f, 0.25f)).Normalize(0.95f);

    /// <summary>
    /// Duller and quieter than the player's rifle: the filter starts at 3500 rather than 7000, and
    /// the final level is 0.6 against 0.95.
    /// </summary>
    private static SoundBuffer EnemyShot() =>
        SoundSynth.Noise(0.35f, 21).LowPass(3500f, 300f).Shape(Envelope.Percussive(0.001f, 0.3f))
            .Add(SoundSynth.Tone(Waveform.Sine, 0.2f, 160f, 60f).Shape(Envelope.Percussive(0.001f, 0.2f)), 0.6f)
            .Echo(0.16f, 0.25f, 2).Normalize(0.6f);

    /// <summary>
    /// The noise gives the slap and the falling 90 to 50 Hz sine the weight; each layer is shaped
    /// by itself before mixing, so their fades can be tuned apart.
    /// </summary>
    private static SoundBuffer Impact() =>
        SoundSynth.Noise(0.18f, 31).LowPass(1800f, 200f).Shape(Envelope.Percussive(0.001f, 0.16f))
            .Add(SoundSynth.Tone(Waveform.Sine, 0.15f, 90f, 50f).Shape(Envelope.Percussive(0.002f, 0.15f)))
            .Normalize(0.8f);

    /// <summary>
    /// The pitch falls to 60% of its start, so 420 Hz ends at 252 Hz. One envelope covers voice and
    /// breath noise together, so both fade as a single cry.
    /// </summary>
    private static AudioClip Cry(float pitch, int seed) =>
        SoundSynth.Tone(Waveform.Saw, 0.45f, pitch, pitch * 0.6f, 0.6f).LowPass(1400f)
            .Add(SoundSynth.Noise(0.45f, seed, 0.25f).LowPass(2500f))
            .Shape(new Envelope(0.02f, 0.1f, 0.6f, 0.25f)).Normalize(0.6f).ToClip("EnemyHurt" + seed);

    /// <summary>
    /// Falls one octave, 220 to 110 Hz, with the envelope applied after the mix so that tone and
    /// noise die away together.
    /// </summary>
    private static SoundBuffer PlayerHurt() =>
        SoundSynth.Tone(Waveform.Square, 0.3f, 220f, 110f, 0.5f).LowPass(900f)
            .Add(SoundSynth.Noise(0.3f, 41, 0.4f).LowPass(800f))
            .Shape(Envelope.Percussive(0.005f, 0.3f)).Normalize(0.7f);

    /// <summary>
    /// The rumble is mixed in at 1.2 and lasts 0.8 s, half as long as the noise. Distortion comes
    /// before the echo, so the repeats carry the distorted sound, and Normalize comes last because
    /// the earlier steps change the level.
    /// </summary>
    private static SoundBuffer Explosion() =>
        SoundSynth.Noise(1.6f, 51).LowPass(2500f, 80f).Shape(Envelope.Percussive(0.004f, 1.5f))
            .Add(SoundSynth.Tone(Waveform.Sine, 0.8f, 70f, 25f).Shape(Envelope.Percussive(0.003f, 0.8f)), 1.2f)
            .Distort(3f).Echo(0.2f, 0.3f, 3).Shape(new Envelope(0f, 0f, 1f, 0.4f)).Normalize(0.95f);

    /// <summary>
    /// The noise lasts only the first 0.02 s of the 0.05 s tone, which sharpens the attack and
    /// leaves the tail clean.
    /// </summary>
    private static SoundBuffer Click() =>
        SoundSynth.Tone(Waveform.Square, 0.05f, 1800f, 900f, 0.5f).LowPass(4000f)
            .Add(SoundSynth.Noise(0.02f, 61, 0.3f).HighPass(2000f))
            .Shape(Envelope.Percussive(0.001f, 0.05f)).Normalize(0.55f);

    /// <summary>
    /// Glides between the two pitches, or holds one note when they are equal. Its 0.12 s length
    /// sets how the notes overlap in the sounds built from it.
    /// </summary>
    private static SoundBuffer Blip(float from, float to) =>
        SoundSynth.Tone(Waveform.Triangle, 0.12f, from, to).Shape(Envelope.Percussive(0.003f, 0.12f)).Normalize(0.5f);

    /// <summary>
    /// Four rising notes start 0.08 s apart, so each overlaps the next by 0.04 s; the last starts
    /// at 0.24 s and ends at 0.36 s. The final Normalize evens out the level where they add up.
    /// </summary>
    private static SoundBuffer Coins() =>
        Blip(1046f, 1046f).Add(Blip(1318f, 1318f), 1f, 0.08f).Add(Blip(1568f, 1568f), 1f, 0.16f).Add(Blip(2093f, 2093f), 1f, 0.24f).Normalize(0.6f);

    private static SoundBuffer Sparkle()
    {
        // Five notes start 0.07 s apart: the last begins at 4 × 0.07 = 0.28 s and ends at 0.58 s,
        // inside the 0.7 s buffer. Check that sum when adding notes.
        var sparkle = new SoundBuffer(0.7f);
        float[] notes = { 1568f, 1976f, 2349f, 3136f, 2637f };
        for (int i = 0; i < notes.Length; i++)
            sparkle.Add(SoundSynth.Tone(Waveform.Sine, 0.3f, notes[i]).Shape(Envelope.Percussive(0.002f, 0.3f)), 0.5f, i * 0.07f);
        return sparkle.Echo(0.09f, 0.3f, 2).Normalize(0.6f);
    }

    /// <summary>
    /// Two clacks: the first burst ends at 0.08 s, and the second, with a short tone on top, starts
    /// at 0.12 s, leaving a gap of 0.04 s.
    /// </summary>
    private static SoundBuffer WeaponSwitch() =>
        SoundSynth.Noise(0.08f, 71).HighPass(1500f).Shape(Envelope.Percussive(0.001f, 0.06f))
            .Add(SoundSynth.Noise(0.1f, 72).LowPass(2500f).Shape(Envelope.Percussive(0.001f, 0.08f)), 0.9f, 0.12f)
            .Add(SoundSynth.Tone(Waveform.Square, 0.05f, 600f, 400f, 0.4f).Shape(Envelope.Percussive(0.001f, 0.05f)), 0.5f, 0.12f)
            .Normalize(0.6f);

    /// <summary>
    /// The switch sound is over by 0.22 s, so the beeps at 0.3 s and 0.45 s stand clear of it and
    /// of each other.
    /// </summary>
    private static SoundBuffer BombPlant() =>
        WeaponSwitch().Add(Blip(700f, 700f), 0.8f, 0.3f).Add(Blip(700f, 700f), 0.8f, 0.45f).Normalize(0.6f);

    private static SoundBuffer Tick() =>
        SoundSynth.Tone(Waveform.Square, 0.06f, 2200f, 2000f, 0.4f).LowPass(5000f).Shape(Envelope.Percussive(0.001f, 0.05f)).Normalize(0.45f);

    /// <summary>
    /// The filter opens from 400 to 2200 while the sine sinks from 180 to 90 Hz, so the noise
    /// brightens as the tone drops. Both layers last 2.5 s; keep them equal so they end together.
    /// </summary>
    private static SoundBuffer SlowMotionWhoosh() =>
        SoundSynth.Noise(2.5f, 81).LowPass(400f, 2200f).Shape(new Envelope(0.4f, 0.5f, 0.7f, 1f))
            .Add(SoundSynth.Tone(Waveform.Sine, 2.5f, 180f, 90f, 0.5f).Shape(new Envelope(0.3f, 0.5f, 0.6f, 1f)))
            .Normalize(0.6f);

    // Two thumps, lub-dub, in a loop of 0.8 s (75 beats a minute).
    private static SoundBuffer Heartbeat()
    {
        // Mixed in twice below: the beats fill 0 to 0.14 s and, more softly, 0.22 to 0.36 s, which
        // leaves 0.44 s of rest before the loop repeats.
        var thump = SoundSynth.Tone(Waveform.Sine, 0.14f, 70f, 42f).Shape(Envelope.Percussive(0.004f, 0.14f));
        return new SoundBuffer(0.8f).Add(thump).Add(thump, 0.7f, 0.22f).Normalize(0.9f);
    }

    /// <summary>
    /// The number after each colon is a length in steps, 16 to a bar. Each part fills both bars:
    /// the lead is 2+2+2+4+2+8+12 = 32, its last 12 a rest. Keep the sums equal when editing notes.
    /// </summary>
    private static SoundBuffer VictoryJingle() =>
        new MusicLoop(150f, 2).Notes("C5:2 E5:2 G5:2 C6:4 G5:2 C6:8 -:12", Instrument.Lead)
            .Notes("C3+G3:8 F3+A3:4 G3+B3:4 C3+E3+G3:8 -:8", Instrument.Pad)
            .Drums("x.......x.......", "....x.......x...", "..x...x...x...x.", 0.4f)
            .Build().Shape(new Envelope(0.005f, 0f, 1f, 0.4f)).Normalize(0.8f);

    /// <summary>
    /// Four semitone steps down, four steps of the bar each, over a held C minor chord that lasts
    /// the same 16.
    /// </summary>
    private static SoundBuffer FailSting() =>
        new MusicLoop(90f, 1).Notes("G4:4 F#4:4 F4:4 E4:4", Instrument.Lead).Notes("C3+Eb3:16", Instrument.Pad)
            .Build().Shape(new Envelope(0.005f, 0f, 1f, 0.5f)).Normalize(0.7f);

    // A tense minor loop with a driving beat.
    private static SoundBuffer GameplayMusic() =>
        new MusicLoop(104f, 8)
            .Notes("A1:2 A1:2 -:2 A1:2 A1:2 -:2 G1:2 G1:2 | A1:2 A1:2 -:2 A1:2 C2:2 -:2 B1:2 G1:2 | F1:2 F1:2 -:2 F1:2 F1:2 -:2 G1:2 G1:2 | E1:2 E1:2 -:2 E1:2 G1:2 -:2 G#1:2 E1:2 | A1:2 A1:2 -:2 A1:2 A1:2 -:2 G1:2 G1:2 | A1:2 A1:2 -:2 A1:2 C2:2 -:2 B1:2 G1:2 | F1:2 F1:2 -:2 F1:2 F1:2 -:2 G1:2 G1:2 | E1:2 E1:2 -:2 E1:2 G1:2 -:2 G#1:2 E1:2", Instrument.Bass)
            .Notes("A3+C4+E4:16 | G3+C4+E4:16 | F3+A3+C4:16 | E3+G#3+B3:16 | A3+C4+E4:16 | G3+C4+E4:16 | F3+A3+C4:16 | E3+G#3+B3:16", Instrument.Pad)
            .Notes("-:64 E5:3 D5:1 C5:4 B4:4 A4:4 | C5:3 B4:1 A4:4 G4:8 | A4:3 C5:1 E5:4 F5:4 E5:4 | D5:8 B4:8", Instrument.Pluck)
            .Drums("x.....x.x.......", "....x.......x...", "x.x.x.x.x.x.x.x.", 0.5f)
            .Build().Normalize(0.7f);

    // A calm major loop for the menu.
    private static SoundBuffer MenuMusicLoop() =>
        new MusicLoop(92f, 4)
            .Notes("C2:8 G1:8 | A1:8 E1:8 | F1:8 C2:8 | F1:8 G1:8", Instrument.Bass)
            .Notes("C4+E4+G4:16 | A3+C4+E4:16 | F3+A3+C4:16 | G3+B3+D4:16", Instrument.Pad)
            .Notes("E5:2 G5:2 C6:4 B5:2 G5:6 | C5:2 E5:2 A5:4 G5:2 E5:6 | F5:2 A5:2 C6:4 A5:2 F5:6 | D5:4 G5:4 B5:8", Instrument.Pluck)
            .Drums("x.......x.......", "........x.......", "..x...x...x...x.", 0.35f)
            .Build().Normalize(0.6f);
}
