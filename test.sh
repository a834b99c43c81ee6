#!/usr/bin/env bash
# Checks the length of lines, builds everything and runs every test, the real-window tests among them. Arguments go to
# `dotnet test`.
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_CLI_UI_LANGUAGE=en DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 TESTINGPLATFORM_TELEMETRY_OPTOUT=1

has_library() {
  PATH="$PATH:/sbin:/usr/sbin" ldconfig -p 2>/dev/null | grep -F "$1" >/dev/null
}

# The real-window tests need a virtual screen, a way to click on it, and OpenGL in software.
missing_packages() {
  command -v Xvfb >/dev/null || echo xvfb
  command -v xdotool >/dev/null || echo xdotool
  has_library libGL.so.1 || echo libgl1
  has_library libGLX_mesa.so.0 || echo libglx-mesa0
  compgen -G '/usr/lib*/dri/swrast_dri.so' >/dev/null || compgen -G '/usr/lib/*/dri/swrast_dri.so' >/dev/null ||
    echo libgl1-mesa-dri
}

install_packages() {
  local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq)
  [ "$(id -u)" -eq 0 ] || apt=(sudo -n "${apt[@]}")
  "${apt[@]}" update
  "${apt[@]}" install -y --no-install-recommends "$@"
}

count() {
  sed -nE "s/^ *$1: ([0-9]+)\s*$/\1/p" "$log" | tail -n 1 | grep . || echo 0
}

missing=($(missing_packages))
if [ ${#missing[@]} -gt 0 ] && ! install_packages "${missing[@]}" >/dev/null 2>&1; then
  echo "The tests need these packages, which could not be installed from here: ${missing[*]}" >&2
  exit 2
fi

# A line that runs too long fails the run at its end, after the tests have had their say.
.ci/long-lines
lines=$?

dotnet build -c Release -v quiet || exit 1

log=$(mktemp)
trap 'rm -f "$log"' EXIT
# The projects run side by side. A background job ignores SIGINT and hands that down, but a test sends it to the game.
# Exit code 8 is a project in which no test matched.
env --default-signal=INT dotnet test -c Release --no-build --no-ansi --no-progress --ignore-exit-code 8 "$@" 2>&1 | tee "$log"
status=$?

[ "$status" -eq 0 ] || echo "The test run failed with exit code $status."
echo "$(count succeeded) passed, $(count failed) failed"
[ "$status" -ne 0 ] || status=$lines
exit "$status"
