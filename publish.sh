#!/usr/bin/env bash
# Builds self-contained, ahead-of-time compiled copies of Baywise, which need no .NET on the player's machine,
# into dist/<rid>/ with an archive of each beside them: linux-x64, win-x64, osx-x64 and osx-arm64 unless others
# are named. The build for this machine's own platform is Native AOT where its toolchain is here (see
# native-aot.sh); the others, which Native AOT cannot cross-compile, are ReadyToRun.
#
#   ./publish.sh [--check] [RID...]
#
# --check starts the Linux build under Xvfb with a short script (accept the notice, reach the menu, take a
# screenshot, quit) and fails unless it ran and wrote the picture.
set -euo pipefail
cd "$(dirname "$0")"
source ./native-aot.sh

check=false
rids=()
for arg in "$@"; do
  case "$arg" in
    --check) check=true ;;
    -h|--help) sed -n '2,8p' "$0" | sed 's/^# \{0,1\}//'; exit 0 ;;
    linux-x64|win-x64|osx-x64|osx-arm64) rids+=("$arg") ;;
    *) echo "publish.sh: unknown option or platform '$arg' (use --check, linux-x64, win-x64, osx-x64, osx-arm64)" >&2; exit 2 ;;
  esac
done
[ "${#rids[@]}" -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
if $check && [[ ! " ${rids[*]} " == *" linux-x64 "* ]]; then
  rids+=(linux-x64)
fi
if ! command -v dotnet >/dev/null 2>&1; then
  echo "publish.sh: the .NET 10 SDK is needed (dotnet was not found on PATH)." >&2
  exit 2
fi

# The file each platform's build must hold besides the game: its start program and raylib's native library.
program() { case "$1" in win-*) echo baywise.exe ;; *) echo baywise ;; esac; }
native() { case "$1" in win-*) echo raylib.dll ;; osx-*) echo libraylib.dylib ;; *) echo libraylib.so ;; esac; }

# The platform this machine builds natively for, the one a Native AOT build can be made for.
case "$(uname -s)-$(uname -m)" in Linux-x86_64) host=linux-x64 ;; *) host="" ;; esac

mkdir -p dist
failed=()
for rid in "${rids[@]}"; do
  out="dist/$rid"
  rm -rf "$out" "dist/baywise-$rid.tar.gz" "dist/baywise-$rid.zip"
  echo "publish.sh: building $rid"
  log="dist/publish-$rid.log"
  compile=(-p:PublishReadyToRun=true)
  kind=ReadyToRun
  if [ "$rid" = "$host" ]; then
    if options=$(aot_options 2>"$log"); then
      read -ra compile <<<"$options"
      kind="Native AOT"
    else
      echo "publish.sh: $rid as ReadyToRun, not Native AOT: $(cat "$log")"
    fi
  fi
  if ! dotnet publish src/Baywise.Desktop -c Release -r "$rid" --self-contained true "${compile[@]}" -o "$out" --nologo >"$log" 2>&1; then
    echo "publish.sh: $rid could NOT be built on this machine (a runtime pack that cannot be restored here stops it); see $log:" >&2
    grep -E "error" "$log" | sort -u | head -5 >&2 || true
    failed+=("$rid")
    continue
  fi
  missing=()
  for f in "$(program "$rid")" "$(native "$rid")" links.json assets/fonts/DejaVuSans.ttf assets/fonts/DejaVuSans-Bold.ttf data/levels/mode0/level01.json; do
    [ -e "$out/$f" ] || missing+=("$f")
  done
  if [ "${#missing[@]}" -gt 0 ]; then
    echo "publish.sh: the $rid build lacks ${missing[*]}" >&2
    failed+=("$rid")
    continue
  fi
  rm -f "$log" "$out"/*.dbg
  case "$rid" in
    win-*)
      if command -v zip >/dev/null 2>&1; then
        (cd dist && zip -qr "baywise-$rid.zip" "$rid")
      else
        tar -czf "dist/baywise-$rid.tar.gz" -C dist "$rid"
      fi ;;
    *) tar -czf "dist/baywise-$rid.tar.gz" -C dist "$rid" ;;
  esac
  echo "publish.sh: $rid ready in $out ($(du -sh "$out" | cut -f1), $kind)"
  if [[ "$rid" == osx-arm64 ]]; then
    echo "publish.sh: note: built off a Mac, dist/$rid/baywise carries no signature; on Apple silicon sign it once with 'codesign --force --sign - baywise' before starting it."
  fi
done

if $check; then
  if [[ " ${failed[*]} " == *" linux-x64 "* ]]; then
    echo "publish.sh: --check: there is no Linux build to start" >&2
    exit 1
  fi
  if ! command -v xvfb-run >/dev/null 2>&1; then
    echo "publish.sh: --check needs xvfb-run (Debian: apt-get install xvfb xauth)" >&2
    exit 1
  fi
  work=$(mktemp -d)
  trap 'rm -rf "$work"' EXIT
  shot="$work/menu.png"
  cat >"$work/check.txt" <<EOF
wait 0.5
press On_AgreeButton
wait 5.5
expect-scene MainMenu
wait 1.5
screenshot $shot
wait 0.2
quit
EOF
  echo "publish.sh: --check: starting dist/linux-x64/baywise under Xvfb"
  # DOTNET_ROOT points nowhere, so the build has to bring its own runtime.
  if ! DOTNET_ROOT=/nonexistent timeout 120 xvfb-run -a -s "-screen 0 1280x720x24" \
      dist/linux-x64/baywise --data-dir "$work/data" --script "$work/check.txt" >"$work/out.txt" 2>&1; then
    cat "$work/out.txt" >&2
    echo "publish.sh: --check FAILED: the Linux build did not run its check script to the end" >&2
    exit 1
  fi
  if [ ! -s "$shot" ]; then
    cat "$work/out.txt" >&2
    echo "publish.sh: --check FAILED: the Linux build ran but wrote no screenshot" >&2
    exit 1
  fi
  echo "publish.sh: --check passed: the Linux build started, reached the menu and took a screenshot"
fi

if [ "${#failed[@]}" -gt 0 ]; then
  echo "publish.sh: not produced: ${failed[*]}" >&2
  exit 1
fi
