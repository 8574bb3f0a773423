using System.Numerics;
using DrivingExam.Platform;

namespace DrivingExam.Game.Car.Vorq2;

/// <summary>Where the bike's input comes from.</summary>
public enum ControlMode
{
    /// <summary>The keyboard axes.</summary>
    simple = 1,

    /// <summary>The on-screen buttons, written by the bike camera.</summary>
    touch = 2,
}

public sealed partial class BikeControl
{
    public sealed class BikeWheels
    {
        public ConnectWheel wheels = new();
        public WheelSetting setting = new();
    }

    /// <summary>The visible wheels and the suspension objects that carry them.</summary>
    public sealed class ConnectWheel
    {
        public Transform? wheelFront;
        public Transform? wheelBack;
        public Transform? AxleFront;
        public Transform? AxleBack;
    }

    public sealed class WheelSetting
    {
        public float Radius = 0.3f;

        /// <summary>Mass of one wheel.</summary>
        public float Weight = 20f;

        /// <summary>Suspension travel.</summary>
        public float Distance = 0.2f;
    }

    public sealed class BikeLights
    {
        public Light[] brakeLights = [];
    }

    public sealed class BikeSounds
    {
        public AudioSource? IdleEngine;
        public AudioSource? LowEngine;
        public AudioSource? HighEngine;
        public AudioSource? lowCrash;
        public AudioSource? nitro;
        public AudioSource? switchGear;
    }

    public sealed class BikeParticles
    {
        /// <summary>The dust object copied per wheel on its first ground contact.</summary>
        public Template? brakeParticlePrefab;

        /// <summary>The boost flames.</summary>
        public ParticleSystem? shiftParticle1;
        public ParticleSystem? shiftParticle2;
    }

    /// <summary>A ground tag, whether the wheels raise dust on it, and the dust's colour there.</summary>
    public sealed class HitGround
    {
        public string tag = "";
        public bool grounded;
        public Color brakeColor = Color.White;
    }

    public sealed class BikeSetting
    {
        public HitGround[] hitGround = [];
        public GameObject? bikerMan;
        public Transform[] cameraSwitchView = [];
        public Transform? MainBody;
        public Transform? bikeSteer;
        public float maxWheelie = 40f;
        public float speedWheelie = 30f;
        public float slipBrake = 3f;
        public float springs = 35000f;
        public float dampers = 4500f;
        public float bikePower = 120f;
        public float shiftPower = 150f;
        public float brakePower = 8000f;
        public Vector3 shiftCentre = new(0f, -0.6f, 0f);
        public float maxSteerAngle = 25f;
        public float maxTurn = 1.5f;
        public float shiftDownRPM = 1500f;
        public float shiftUpRPM = 4000f;
        public float idleRPM = 700f;
        public float stiffness = 1f;
        public bool automaticGear = true;

        /// <summary>Gear ratios; entry 0 is reverse.</summary>
        public float[] gears = [-10f, 9f, 6f, 4.5f, 3f, 2.5f];
        public float LimitBackwardSpeed = 60f;
        public float LimitForwardSpeed = 220f;
    }

    /// <summary>One wheel as the bike runs it: its model, suspension object and physics collider.</summary>
    public sealed class WheelComponent
    {
        public Transform? wheel;
        public Transform? axle;
        public WheelCollider? collider;

        /// <summary>The axle's local position at set-up.</summary>
        public Vector3 startPos;

        /// <summary>Spin angle, degrees.</summary>
        public float rotation;
        public float maxSteer;
        public bool drive;
    }
}
