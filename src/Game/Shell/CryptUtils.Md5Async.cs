using Engine.Core;
using Game.Framework;

namespace Game.Shell;

public static partial class CryptUtils
{
    /// <summary>Computes the MD5 of <paramref name="bytes"/> on a worker thread; <paramref name="callback"/> gets it on the main thread.</summary>
    public static void Md5Asyn(byte[] bytes, Action<string> callback) => Md5Thread.Start(() => Md5(bytes), callback);

    /// <summary>As <see cref="Md5Asyn"/> over a whole file.</summary>
    public static void Md5FromFileAsyn(string path, Action<string> callback) => Md5Thread.Start(() => Md5FromFile(path), callback);

    /// <summary>
    /// One digest on a worker thread: an object "__MD5Thread__" (kept across scene loads) watches it each frame,
    /// hands the digest to its own callback on the main thread and removes itself.
    /// </summary>
    public sealed class Md5Thread : Behaviour
    {
        public const string ObjectName = "__MD5Thread__";

        private Task<string>? mTask;
        private Action<string>? mCallback;

        internal static void Start(Func<string> digest, Action<string> callback)
        {
            var host = GameRuntime.Host;
            var runner = new GameObject(host, ObjectName).AddComponent<Md5Thread>();
            host.Scenes.KeepAcrossLoads(runner.GameObject);
            runner.mCallback = callback;
            runner.mTask = Task.Run(digest);
        }

        protected override void Update()
        {
            if (mTask is not { IsCompleted: true } task)
                return;
            mTask = null;
            GameObject.Destroy();
            if (task.IsCompletedSuccessfully)
                mCallback?.Invoke(task.Result);
            else
                Host.Log.Exception(task.Exception!.GetBaseException(), "MD5 on a worker thread");
        }
    }
}
