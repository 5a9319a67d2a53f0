# Sourced by run.sh and publish.sh. Native AOT builds on Linux need a C compiler and linker (clang) and zlib's
# development files; aot_options prints the publish options for such a build here, or the reason there is none
# on stderr (and fails).
aot_options() {
  [ "$(uname -s)" = Linux ] || { echo "Native AOT is built here only on Linux" >&2; return 1; }
  local cc
  cc=$(command -v clang || compgen -c | grep -E '^clang-[0-9]+$' | sort -t- -k2 -n | tail -n 1 || true)
  [ -n "$cc" ] || { echo "no clang to compile and link with (Debian: apt-get install clang zlib1g-dev)" >&2; return 1; }
  if ! echo 'int main(void) { return 0; }' | "$cc" -x c - -lz -o /dev/null >/dev/null 2>&1; then
    echo "$cc cannot link against zlib (Debian: apt-get install zlib1g-dev)" >&2
    return 1
  fi
  echo "-p:PublishAot=true -p:CppCompilerAndLinker=$(basename "$cc")"
}
