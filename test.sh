#!/usr/bin/env bash
# Sets up what is missing, then runs the format check and every test.
set -euo pipefail
cd "$(dirname "$0")"
. scripts/prepare.sh
prepare "espeak-ng"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
dotnet tool restore >&2
dotnet csharpier check . >&2
dotnet build Anatomy.sln -c Release -nologo -v quiet >&2
if [ -z "${DISPLAY:-}" ] && command -v Xvfb >/dev/null 2>&1; then
    # A private display for the window tests; ended with this script.
    fifo="$(mktemp)"
    Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$fifo" 2>/dev/null &
    xvfb_pid=$!
    trap 'kill "$xvfb_pid" 2>/dev/null || true; rm -f "$fifo"' EXIT
    for _ in $(seq 50); do [ -s "$fifo" ] && break; sleep 0.1; done
    export DISPLAY=":$(head -n1 "$fifo")"
fi
dotnet test Anatomy.sln -c Release --no-build -nologo -v quiet "$@"
